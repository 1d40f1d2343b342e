/*
 * Checks how a map is found by name, made ready to play and fitted to a level, and what happens
 * when its file is no good. Downloaded maps are played by files put in the patch folder with
 * WithPatch. A bad one must give way to the built-in map and be removed; a name with no file at
 * all is an error.
 */
namespace RackRoyal.Game.Tests.Data;

public class MapLoaderTests
{
    const string Map = """
        {"battleMode":1,"tableId":12,"hp":3,"targetBall":[1],
         "defaultShot":{"dir":{"x":0.6,"y":0.8,"z":0},"spin":{"x":0.5,"y":-0.5,"z":9},"power":0.3},
         "ball":[{"pos":{"x":0,"y":-4,"z":0},"id":0},{"pos":{"x":1.5,"y":2,"z":0},"rotation":{"x":90,"y":0,"z":0},"id":8}]}
        """;

    /// <summary>
    /// A name that already starts with "map" is used as it is; others get "map_" in front.
    /// </summary>
    [Theory]
    [InlineData("test", "map_test")]
    [InlineData("map_test", "map_test")]
    [InlineData("mapX", "mapX")]
    public void A_map_loads_by_name_ready_to_play(string name, string file)
    {
        using var game = TestGame.Bare().WithPatch(MapLoader.GetMapFullPath(file), Map).WithData();
        var map = game.Await(MapLoader.LoadMapInfo(name));

        var shot = map.defaultShot;
        // Loading changes the shot: the spin loses its z of 9, and the power of 0.3 becomes 1.
        Assert.Equal((new Vector3(0.6f, 0.8f, 0), new Vector3(0.5f, -0.5f, 0), 1), (shot.Dir, shot.Spin, shot.power));
        Assert.Equal((new Vector3(1.5f, 2, 0), new Vector3(90, 0, 0), 8), (map.ball[1].Pos, map.ball[1].Rotation, map.ball[1].id));
        Assert.Equal(1, map.autoAimCueCount);

        // The level's values replace those of the map, hp going from 3 to 6 and autoAimCueCount
        // from 1 to 0, while the rules and the table stay the map's own.
        CommonUtil.InitExtraData(ref map, new MapLevelModel(21, LevelUnlockType.None, 0) { Hp = 6, BattleType = BattleType.Boss });
        Assert.Equal((21, 2, 6, BattleType.Boss, 0), (map.index, map.LeagueIndex, map.hp, map.type, map.autoAimCueCount));
        Assert.Equal((BattleMode.Ball8, 12), (map.battleMode, map.tableId));
    }

    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{"ball":[]}""")]
    [InlineData("""{"tableId":999,"defaultShot":{},"ball":[{"id":0}]}""")]
    [InlineData("""{"tableId":10,"defaultShot":{},"ball":[{"id":0},{"id":99,"pos":{"x":2}}]}""")]
    [InlineData("""{"tableId":10,"defaultShot":{},"ball":[{"id":0}],"poolCoinItemList":[null]}""")]
    public void A_download_of_no_use_is_set_aside_for_good_and_the_built_in_map_serves(string text)
    {
        using var game = TestGame.Bare().WithData();
        var name = Config.GetLevelOrderList()[0].LevelId;
        var path = MapLoader.GetMapFullPath(name.StartsWith("map", StringComparison.Ordinal) ? name : $"map_{name}");
        // The name comes from the loaded configuration, so the patch can only be written after a
        // first start; the restart then meets it.
        game.WithPatch(path, text).RestartWithData();

        Assert.Equal(2, game.Await(MapLoader.LoadMapInfo(name)).ball.Count);
        Assert.Single(game.Warnings, warning => warning.Contains($"{path} is set aside", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "patch", path)));

        // With the bad file gone, a second start loads the built-in map without a warning.
        game.RestartWithData();
        Assert.Equal(2, game.Await(MapLoader.LoadMapInfo(name)).ball.Count);
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void A_map_that_exists_nowhere_is_an_error()
    {
        using var game = TestGame.Bare().WithData();
        Assert.Throws<FileNotFoundException>(() => game.Await(MapLoader.LoadMapInfo("nowhere")));
    }
}
