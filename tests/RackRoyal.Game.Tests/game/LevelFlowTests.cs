/*
 * Checks how levels start, and how the game recovers when one cannot. Failures are brought about
 * by taking the cue ball's picture away, by asking for a table that does not exist, or by
 * downloaded maps and tables that are broken. A loopback server or WithPatch supplies the
 * downloads, and a restart shows what the game has kept. A download at fault must be set aside for
 * the shipped file, while one that has no part in the failure must stay.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Tests.Flow;

public class LevelFlowTests
{
    const string CueBall = "Ball0";

    [Fact]
    public void A_second_level_start_while_one_runs_is_ignored()
    {
        using var game = TestGame.Launch();

        // The argument is the level just finished, so the first call starts level 3. The second
        // would start level 7 and has to be dropped.
        game.Await(Task.WhenAll(GameManager.Instance.GoNextLevel(2, true), GameManager.Instance.GoNextLevel(6, true)));

        Assert.Equal((3, 3), (game.Battle.currentMapInfo.index, DataBase.Battle.CurrentPlayLevelIndex));
        Assert.Single(Stage.FindAll<PoolGamePhysicScene>());
    }

    [Fact]
    public void A_level_that_fails_behind_the_curtain_says_so_and_can_be_tried_again()
    {
        using var game = TestGame.Launch();
        var cueBall = TakeCueBallPicture();

        game.PullSlider(0.6f);
        // The prompt alone is not enough: the settlement screen must be gone too before the button
        // is tapped.
        game.RunUntil(() => game.Texts.Contains("Try again") && !UIController.IsOpen(ViewId.FastSettlementView));
        game.ExpectError("the level could not be started");
        // The picture must be back before the tap, since the retry builds the same level again.
        ResourceManager.BallPrefabList[CueBall] = cueBall;
        game.Tap("Try again");
        game.WaitForTurn();

        Assert.Equal(2, game.Battle.currentMapInfo.index);
    }

    [Fact]
    public void A_first_level_that_fails_is_not_reported_as_a_finished_launch()
    {
        using var game = TestGame.Boot();
        // The picture has to be taken after initialisation and before the first level sets up its
        // balls.
        game.RunUntil(() => GameManager.hadInit);
        TakeCueBallPicture();

        game.RunUntil(() => game.Texts.Contains("Try again"));
        game.Run(1);

        game.ExpectError("the level could not be started");
        Assert.Empty(game.Events(EventPlace.vexu_launcher_gohomefinish));
    }

    [Fact]
    public void A_level_that_fails_behind_the_fade_leaves_no_black_screen()
    {
        using var game = TestGame.Launch();

        // The bad table id is in a copy of the map made for this call, so the retry can still play
        // level 1 from its own map.
        game.Await(GameManager.Instance.GoBattle(game.Battle.currentMapInfo with { tableId = 99 }, true));
        game.Run(0.6);
        game.Tap("Try again");
        game.WaitForTurn();

        game.ExpectError("Table_99");
        Assert.Equal(1, game.Battle.currentMapInfo.index);
    }

    [Fact]
    public void A_downloaded_map_that_cannot_be_played_is_set_aside_and_the_shipped_one_serves_from_then_on()
    {
        // An id that the shipped map does not use, so its presence tells which copy of the map was
        // loaded.
        const int ball = 99;
        using var server = new LoopbackServer();
        var patches = $"{GameConstant.VERSION_NAME}/";

        // The update at start, which is not awaited, finds nothing whenever it asks, so that the first level plays the shipped map.
        server.Failures[patches + "manifest.json"] = 1;
        using var game = TestGame.Boot(configure: server.Configure);
        server.ServeShippedAdSettings();
        game.RunUntil(() => GameManager.hadInit);
        var name = game.Await(DataBase.Battle.GetMapModel(1)).LevelId;
        var path = MapLoader.GetMapFullPath(name.StartsWith("map", StringComparison.Ordinal) ? name : $"map_{name}");
        // Counted before the server offers the broken map, so this is the shipped number.
        var shipped = game.Await(MapLoader.LoadMapInfo(name)).ball.Count;
        // The first request for the manifest must have used up the planned failure before the
        // files below are offered, or the update at start could fetch them.
        game.RunUntilAnswered(() => server.Requests.Contains(patches + "manifest.json"));
        // With three dollar signs only triple braces insert a value, so the braces of the JSON
        // stand as they are.
        server.Files[patches + path] = $$$"""
            {"tableId":10,"hp":3,"totalStar":3,"targetBall":[1],"defaultShot":{"dir":{"x":0,"y":1,"z":0}},
             "ball":[{"id":0,"pos":{"x":0,"y":-5,"z":0}},{"id":{{{ball}}},"pos":{"x":0,"y":5,"z":0}}]}
            """;
        server.Files[patches + "manifest.json"] = """{"asset_last_update":1}""";
        server.Files[patches + "asset-version.json"] = JsonSerializer.Serialize(new { items = new[] { new { path, version = 1 } } });

        game.WaitForFirstShot();
        Assert.DoesNotContain(game.Battle.currentMapInfo.ball, shippedBall => shippedBall.id == ball);
        // This second update finds the manifest and fetches the broken map while level 1 is being
        // played from the shipped one.
        var cycle = Service.Asset.CheckUpdate();
        game.RunUntilAnswered(() => cycle.IsCompleted);
        // An argument of -1 starts the current level again, now from the downloaded map, which
        // fails and gives way.
        game.Await(GameManager.Instance.GoNextLevel(-1, true));

        Assert.Equal(shipped, game.Battle.currentMapInfo.ball.Count);
        Assert.Single(game.Warnings, warning => warning.Contains($"{path} is set aside", StringComparison.Ordinal));

        game.Restart();
        Assert.Equal(shipped, game.Battle.currentMapInfo.ball.Count);
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains(path, StringComparison.Ordinal));
        // The requests of both runs are counted together, so the restart has not fetched the
        // rejected map again.
        Assert.Single(server.Requests, request => request == patches + path);
    }

    /// <param name="patched">The downloaded copy of the opening levels' table, made from the shipped one.</param>
    [Theory]
    [InlineData("names a map that does not exist")]
    [InlineData("has no rows")]
    public void A_downloaded_table_whose_level_cannot_start_is_set_aside_and_the_level_is_chosen_again_from_the_shipped_one(
        string patched)
    {
        using var server = new LoopbackServer();
        server.ServeShippedAdSettings();
        var (order, tuning) = (Config.GetAssetId("LevelOrderModel"), Config.GetAssetId("Default_RemoteConfig"));
        var shipped = File.ReadAllText(Path.Combine(HostOptions.ShippedAssets, order));
        var patches = $"{GameConstant.VERSION_NAME}/";
        // Replace changes nothing when it finds no match, so the shipped table must go on naming
        // "10_00_001" for this row to test anything.
        server.Files[patches + order] =
            patched == "has no rows" ? "[]" : shipped.Replace("\"10_00_001\"", "\"99_99_999\"", StringComparison.Ordinal);

        // The tuning comes with it, and has no part in the failure.
        var shippedTuning = File.ReadAllText(Path.Combine(HostOptions.ShippedAssets, tuning));
        server.Files[patches + tuning] =
            shippedTuning.Replace("\"FixLevelAmount\": 40", "\"FixLevelAmount\": 39", StringComparison.Ordinal);
        server.Files[patches + "manifest.json"] = """{"asset_last_update":1}""";
        server.Files[patches + "asset-version.json"] = JsonSerializer.Serialize(
            new { items = new[] { new { path = order, version = 1 }, new { path = tuning, version = 1 } } });
        using var game = TestGame.Boot(configure: server.Configure);
        int SetAside() => game.Warnings.Count(warning => warning.Contains($"{order} is set aside", StringComparison.Ordinal));

        // The start does not wait for the update, so the tables may come before the first level is chosen or after it. Once they
        // are in, a start with no level chosen yet chooses by them.
        game.WaitForFirstShot();
        // A file has arrived once it has been requested and no update of it is outstanding.
        game.RunUntilAnswered(() => new[] { order, tuning }.All(
            asset => server.Requests.Contains(patches + asset) && !Service.Asset.HasRemoteUpdate(asset)));
        var setAside = SetAside();
        // Without the Battle save no level has been chosen, so this start must choose one from the
        // tables now in place.
        game.Restart(() => game.UseFiles(files => files.Delete("Battle")));
        Assert.Equal("10_00_001", game.Battle.currentMapInfo.name);
        // The table is rejected in the first run or in the second, depending on when it arrived.
        // The sum is 0 + 1 or 1 + 0, never 2.
        Assert.Equal(1, setAside + SetAside());
        Assert.Equal(39, Config.GetDefConfModel().FixLevelAmount);

        // With the server gone, the last start can only use what is on disk.
        server.Dispose();
        game.Restart();
        Assert.Equal("10_00_001", game.Battle.currentMapInfo.name);
        Assert.Equal("10_00_001", DataBase.Battle.GetMapLevelRecordByLevelIndex(1)?.LevelId);
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains(order, StringComparison.Ordinal));
        Assert.Equal(39, Config.GetDefConfModel().FixLevelAmount);
        Assert.Single(server.Requests, request => request == patches + order);
    }

    [Fact]
    public void A_downloaded_table_that_lacks_the_row_of_a_level_is_set_aside_as_that_level_starts_and_the_level_chosen_again()
    {
        using var game = TestGame.Launch();
        var order = Config.GetAssetId("LevelOrderModel");
        var rows = JsonNode.Parse(File.ReadAllText(Path.Combine(HostOptions.ShippedAssets, order)))!.AsArray();
        // A JSON node can have only one parent, so the rows are cloned before they go into the new
        // array. Ten rows leave level 11 without one.
        game.WithPatch(order, new JsonArray([.. rows.Take(10).Select(row => row!.DeepClone())]).ToJsonString());
        game.Restart();
        Assert.Equal(10, Config.GetLevelOrderList().Count);

        game.Await(GameManager.Instance.GoNextLevel(10, true));

        Assert.Equal((11, "10_00_011"), (game.Battle.currentMapInfo.index, game.Battle.currentMapInfo.name));
        Assert.Single(game.Warnings, warning => warning.Contains($"{order} is set aside", StringComparison.Ordinal)
            && warning.Contains("has no row for level 11", StringComparison.Ordinal));
        // The full table is back within the same run, without a restart.
        Assert.Equal(rows.Count, Config.GetLevelOrderList().Count);
    }

    [Fact]
    public void A_level_that_fails_by_no_fault_of_a_download_leaves_the_downloads_in_place()
    {
        using var game = TestGame.Launch();
        var (map, tuning) = (MapLoader.PathOf(game.Battle.currentMapInfo.name!), Config.GetAssetId("Default_RemoteConfig"));
        string Shipped(string asset) => File.ReadAllText(Path.Combine(HostOptions.ShippedAssets, asset));
        // Both changes are harmless and serve as marks: 0.25 and 39 are read only while the
        // downloaded copies are in use.
        game.WithPatch(map, Shipped(map).Replace("\"ballScoreRatio\": 0.5", "\"ballScoreRatio\": 0.25", StringComparison.Ordinal))
            .WithPatch(tuning, Shipped(tuning).Replace("\"FixLevelAmount\": 40", "\"FixLevelAmount\": 39", StringComparison.Ordinal));
        game.Restart();
        var downloaded = (0.25f, 39);
        Assert.Equal(downloaded, (game.Battle.currentMapInfo.ballScoreRatio, Config.GetDefConfModel().FixLevelAmount));

        var cueBall = TakeCueBallPicture();
        game.Await(GameManager.Instance.GoNextLevel(-1, true));
        game.RunUntil(() => game.Texts.Contains("Try again"));
        game.ExpectError("The given key 'Ball0' was not present");
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains("is set aside", StringComparison.Ordinal));
        // The missing picture caused the failure, so neither download may be given up for it.
        Assert.True(Service.Asset.HasPatchUpdate(map) && Service.Asset.HasPatchUpdate(tuning));

        ResourceManager.BallPrefabList[CueBall] = cueBall;
        game.Tap("Try again");
        game.WaitForTurn();
        Assert.Equal(downloaded, (game.Battle.currentMapInfo.ballScoreRatio, Config.GetDefConfModel().FixLevelAmount));
    }

    /// <summary>Takes away the cue ball's picture, so that every level fails to start, and hands it over for putting back.</summary>
    static Template TakeCueBallPicture()
    {
        // The indexer throws when the key is missing, so call this only once the pictures are
        // loaded, and not twice without putting the picture back.
        var picture = ResourceManager.BallPrefabList[CueBall];
        ResourceManager.BallPrefabList.Remove(CueBall);
        return picture;
    }
}
