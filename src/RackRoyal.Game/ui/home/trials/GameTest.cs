namespace RackRoyal.Game.UI.Home;

/// <summary>Plays one level straight from a map file, without the start-up screen.</summary>
public sealed class GameTest(TextAsset mapAsset) : Component
{
    /// <summary>The game with this component in place of the launcher.</summary>
    /// <exception cref="System.Text.Json.JsonException">The file is not a map.</exception>
    public static GameDefinition Definition(TextAsset mapAsset)
    {
        _ = Read(mapAsset);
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

    static MapInfo Read(TextAsset file) => MapLoader.MadeReady(MapLoader.ParseFromJsonString(file.Text));

    async Task Play()
    {
        try
        {
            await Stage.Keep(new GameLauncher { StopsAfterServices = true }).StartServices();
            await BattleFactory.CreateBattle(Read(mapAsset) with { index = 1, name = mapAsset.Name });
        }
        catch (Exception error)
        {
            AppLog.Warning($"GameTest, {error}");
            App.Quit(1, $"The map {mapAsset.Name} cannot be played.");
        }
    }
}
