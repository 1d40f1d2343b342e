using System.Text.Json;
using static System.FormattableString;

namespace RackRoyal.Game.Tests.Flow;

public class LevelFlowTests
{
    [Fact]
    public void A_second_level_start_while_one_runs_is_ignored()
    {
        using var game = TestGame.Launch();

        game.Await(Task.WhenAll(GameManager.Instance.GoNextLevel(2, true), GameManager.Instance.GoNextLevel(6, true)));

        Assert.Equal((3, 3), (game.Battle.currentMapInfo.index, DataBase.Battle.CurrentPlayLevelIndex));
        Assert.Single(Stage.FindAll<PoolGamePhysicScene>());
    }

    [Fact]
    public void A_level_that_fails_behind_the_curtain_says_so_and_can_be_tried_again()
    {
        using var game = TestGame.Launch();
        var next = game.Await(DataBase.Battle.GetMapModel(2));
        var map = next.LevelId;
        next.LevelId = "missing";

        game.PullSlider(0.6f);
        game.RunUntil(() => game.Texts.Contains("Try again") && !UIController.IsOpen(ViewId.FastSettlementView));
        game.ExpectError("the level could not be started");
        next.LevelId = map;
        game.Tap("Try again");
        game.WaitForTurn();

        Assert.Equal(2, game.Battle.currentMapInfo.index);
    }

    [Fact]
    public void A_first_level_that_fails_is_not_reported_as_a_finished_launch()
    {
        using var game = TestGame.Boot();
        game.RunUntil(() => GameManager.hadInit);
        game.Await(DataBase.Battle.GetMapModel(1)).LevelId = "missing";

        game.RunUntil(() => game.Texts.Contains("Try again"));
        game.Run(1);

        game.ExpectError("the level could not be started");
        Assert.Empty(game.Events(EventPlace.vexu_launcher_gohomefinish));
    }

    [Fact]
    public void A_level_that_fails_behind_the_fade_leaves_no_black_screen()
    {
        using var game = TestGame.Launch();

        game.Await(GameManager.Instance.GoBattle(game.Battle.currentMapInfo with { tableId = 99 }, true));
        game.Run(0.6);
        game.Tap("Try again");
        game.WaitForTurn();

        game.ExpectError("Table_99");
        Assert.Equal(1, game.Battle.currentMapInfo.index);
    }

    /// <param name="ball">The number of the map's second ball.</param>
    /// <param name="isDrawn">Whether that ball has its picture; without it the map passes its check, but fails its level's start.</param>
    [Theory]
    [InlineData(99, true)]
    [InlineData(15, false)]
    public void A_downloaded_map_that_cannot_be_played_is_set_aside_and_the_shipped_one_serves_from_then_on(int ball, bool isDrawn)
    {
        using var server = new LoopbackServer();
        using var game = TestGame.Boot(configure: server.Configure);

        // The server's advertisement settings are those the game came with.
        var adSettings = Path.Combine(HostOptions.ShippedAssets, AssetService.LOCAL_PATH, "AdConfig", "Android");
        server.Files["assets/adConfig/ad-asset-version-google.json"] = """[{"versionCode":140,"configPath":""}]""";
        foreach (var file in Directory.GetFiles(adSettings))
            server.Files[$"assets/adConfig/Android/{Path.GetFileName(file)}"] = File.ReadAllText(file);
        game.RunUntil(() => GameManager.hadInit);
        var name = game.Await(DataBase.Battle.GetMapModel(1)).LevelId;
        var path = MapLoader.GetMapFullPath(name.StartsWith("map", StringComparison.Ordinal) ? name : $"map_{name}");
        var shipped = game.Await(MapLoader.LoadMapInfo(name)).ball.Count;
        var patches = $"{GameConstant.VERSION_NAME}/";
        server.Files[patches + path] = $$$"""
            {"tableId":10,"hp":3,"totalStar":3,"targetBall":[1],"defaultShot":{"dir":{"x":0,"y":1,"z":0}},
             "ball":[{"id":0,"pos":{"x":0,"y":-5,"z":0}},{"id":{{{ball}}},"pos":{"x":0,"y":5,"z":0}}]}
            """;
        server.Files[patches + "manifest.json"] = """{"asset_last_update":1}""";
        server.Files[patches + "asset-version.json"] = JsonSerializer.Serialize(new { items = new[] { new { path, version = 1 } } });

        game.WaitForFirstShot();
        Assert.DoesNotContain(game.Battle.currentMapInfo.ball, shippedBall => shippedBall.id == ball);
        if (!isDrawn)
            ResourceManager.BallPrefabList.Remove(Invariant($"Ball{ball}"));
        var cycle = Service.Asset.CheckUpdate();
        game.RunUntilAnswered(() => cycle.IsCompleted);
        game.Await(GameManager.Instance.GoNextLevel(-1, true));

        Assert.Equal(shipped, game.Battle.currentMapInfo.ball.Count);
        Assert.Single(game.Warnings, warning => warning.Contains($"{path} is set aside", StringComparison.Ordinal));

        game.Restart();
        Assert.Equal(shipped, game.Battle.currentMapInfo.ball.Count);
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains(path, StringComparison.Ordinal));
        Assert.Single(server.Requests, request => request == patches + path);
    }
}
