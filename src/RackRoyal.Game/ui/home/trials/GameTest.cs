namespace RackRoyal.Game.UI.Home;

/// <summary>Plays one level straight from a map file, without the start-up screen.</summary>
public sealed class GameTest(TextAsset mapAsset) : Component
{
    /// <summary>The game with this component in place of the launcher.</summary>
    /// <param name="assetFolder">Where the tables are, that the map is checked against before any game runs.</param>
    /// <exception cref="System.Text.Json.JsonException">The file is not a map.</exception>
    /// <exception cref="UnplayableMapException">The map cannot be played.</exception>
    public static GameDefinition Definition(TextAsset mapAsset, string assetFolder)
    {
        _ = Read(mapAsset, tableId => TableShape.Read(assetFolder, tableId));
        return RackRoyalGame.Definition with
        {
            Boot = () =>
            {
                RackRoyalGame.BuildScene();
                Stage.Spawn(new GameTest(mapAsset));
            },
        };
    }

    protected override void OnCreate() => Play().Forget();

    static MapInfo Read(TextAsset file, Func<int, TableShape?> tables) =>
        MapCheck.Checked(MapLoader.MadeReady(MapLoader.ParseFromJsonString(file.Text)), tables);

    async Task Play()
    {
        try
        {
            await Stage.Keep(new GameLauncher { StopsAfterServices = true }).StartServices();
            await BattleFactory.CreateBattle(Read(mapAsset, TableShape.Find) with { index = 1, name = mapAsset.Name });
        }
        catch (Exception error)
        {
            AppLog.Warning($"GameTest, {error}");
            App.Quit(1, $"The map {mapAsset.Name} cannot be played.");
        }
    }
}
