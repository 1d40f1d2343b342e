using System.Diagnostics;
using System.Text.Json;

namespace RackRoyal.Game.Tests.Services;

public sealed class PatchCycleTests : IDisposable
{
    const string Tuning = "Assets/Res/assets/Configs/Default_RemoteConfig.json";
    const string Manifest = "asset-version.json";

    readonly LoopbackServer _server = new(GameConstant.VERSION_NAME);
    readonly TestGame _game;

    public PatchCycleTests() => _game = TestGame.Bare(configure: _server.Configure).WithData();

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_newer_table_takes_effect_at_once_survives_a_restart_and_is_fetched_only_once()
    {
        Publish(stamp: 100, version: 0, Tuning);
        _server.Files[Tuning] = """[{"HpCost":7}]""";
        Assert.Equal([Tuning], Update());
        Assert.Equal(7, Config.GetDefConfModel().HpCost);

        _game.RestartWithData();
        Assert.Equal(7, Config.GetDefConfModel().HpCost);
        Assert.Empty(Update());
        Assert.Equal(["manifest.json", Manifest, Tuning, "manifest.json"], _server.Requests);
    }

    [Theory]
    [InlineData(100, 6, "a@5")]
    [InlineData(101, 5, "a@5")]
    [InlineData(101, 6, "a@6")]
    public void An_asset_is_replaced_only_if_both_the_stamp_and_its_version_have_grown(int stamp, int version, string kept)
    {
        Publish(stamp: 100, version: 5, "a");
        Update();
        Publish(stamp, version, "a");
        _game.RestartWithData();
        Update();
        Assert.Equal(kept, Latest("a"));
    }

    [Fact]
    public void An_asset_that_fails_twice_still_arrives_with_the_others()
    {
        Publish(stamp: 1, version: 1, "a", "b", "c");
        _server.Failures["b"] = 2;
        Assert.Equal(["a", "b", "c"], Update().Order());
        Assert.Equal((1, 3), (_server.Requests.Count(path => path == "a"), _server.Requests.Count(path => path == "b")));
    }

    [Fact]
    public void A_third_failure_cancels_the_whole_update_and_the_next_launch_makes_it_good()
    {
        Publish(stamp: 1, version: 1, "a", "b", "c");
        _server.Failures["b"] = 3;
        Assert.Empty(Update());
        Assert.Empty(Directory.GetFiles(Service.Asset.Patches.Folder));

        _game.RestartWithData();
        Assert.Equal(3, Update().Count);
        Assert.Single(_server.Requests, Manifest);
    }

    [Fact]
    public void An_update_that_cannot_be_written_is_not_taken_up()
    {
        Publish(stamp: 1, version: 1, "a", "b");
        Directory.CreateDirectory(Service.Asset.GetPatchCacheUri("a"));
        Assert.Empty(Update());
        Assert.Null(Latest("b"));
    }

    [Fact]
    public void An_update_that_cannot_be_written_leaves_the_earlier_downloads_as_they_were()
    {
        Publish(stamp: 1, version: 1, "b");
        Update();
        Publish(stamp: 2, version: 2, "b", "c");

        // Failing once makes it the last to arrive, and so the last to be written.
        _server.Failures["c"] = 1;
        Directory.CreateDirectory(Service.Asset.GetPatchCacheUri("c"));
        Assert.Empty(Update());
        Assert.Equal("b@1", Latest("b"));
        Assert.Equal([Manifest, "b"], Directory.GetFiles(Service.Asset.Patches.Folder).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData(true, "a@2 b@2")]
    [InlineData(false, "a@1 b@1")]
    public void An_update_cut_short_by_a_kill_is_finished_or_dropped_at_the_next_start_and_never_mixed(bool wholeSet, string kept)
    {
        Publish(stamp: 1, version: 1, "a", "b");
        Update();

        // What a kill leaves: every new copy written out beside the one in use, and, once all were, the list of those to put in
        // place; the kill may have come after some of them were.
        var manifest = JsonSerializer.Serialize(new { items = new[] { new { path = "a", version = 2 }, new { path = "b", version = 2 } } });
        _game.WithFile("patch/b.writing", "b@2").WithFile($"patch/{Manifest}.writing", manifest);
        if (wholeSet)
        {
            var patch = Service.Asset.Patches;
            _game.WithFile("patch/a", "a@2")
                .WithFile("patch/.replacing", string.Join('\n', new[] { "a", "b", Manifest }.Select(patch.PathOf)));
        }
        else
        {
            _game.WithFile("patch/a.writing", "a@2");
        }

        _game.RestartWithData();

        Assert.Equal(kept, $"{Latest("a")} {Latest("b")}");
        Assert.Equal(wholeSet ? 2 : 1, Service.Asset.GetPatchVersion("b")!.version);
    }

    [Fact]
    public void No_path_from_the_server_leads_out_of_the_patch_folder()
    {
        var absolute = Path.Combine(_game.DataFolder, "escaped");
        string[] hostile = ["../User", "a/../../escaped", @"..\escaped", absolute, "C:/escaped", "", ".", "a\0b", Manifest];
        Publish(stamp: 1, version: 1, [.. hostile, "fine"]);
        Assert.Equal(["fine"], Update());
        Assert.Equal(["manifest.json", Manifest, "fine"], _server.Requests);
        Assert.False(File.Exists(absolute));
    }

    [Theory]
    [InlineData("manifest.json", "<html>")]
    [InlineData(Manifest, "<html>")]
    [InlineData(Manifest, "null")]
    [InlineData(Manifest, """{"items":[null,{"path":null},{"path":"a","version":"one"}]}""")]
    public void Garbage_from_the_server_ends_the_cycle_and_does_not_spoil_the_next(string file, string garbage)
    {
        Publish(stamp: 1, version: 1, "a");
        _server.Files[file] = garbage;
        Assert.Empty(Update());

        Publish(stamp: 1, version: 1, "a");
        _game.RestartWithData();
        Assert.Equal(["a"], Update());
    }

    [Fact]
    public void A_server_that_never_answers_ends_the_cycle_within_the_start_up_limit()
    {
        _server.IsSilent = true;
        Service.Network.startupTimeout = 1;

        // In real time, the server's: the cycle asks for the version file alone, and waits for it as long as the limit and no more.
        var waited = Stopwatch.StartNew();
        Assert.Empty(Update());
        Assert.InRange(waited.Elapsed.TotalSeconds, 0.9, 1 + 2);
    }

    [Fact]
    public void Damaged_manifests_on_the_device_count_as_empty()
    {
        _game.WithFile($"patch/{Manifest}", "{").WithFile($"remote/{Manifest}", "[]").WithFile("remote/manifest.json", "?");
        _game.RestartWithData();
        Publish(stamp: 1, version: 1, "a");
        Assert.Equal(["a"], Update());
    }

    [Fact]
    public void A_map_that_the_update_missed_is_fetched_when_it_is_loaded()
    {
        var path = MapLoader.GetMapFullPath("map_new");
        Publish(stamp: 1, version: 1, path);
        _server.Files[path] = DataJson.Write(MapInfoTemplete.Default with { tableId = 77 });
        _server.Failures[path] = 3;
        Assert.Empty(Update());

        var loading = MapLoader.LoadMapInfo("new");
        _game.RunUntilAnswered(() => loading.IsCompleted);
        Assert.Equal(77, _game.Await(loading).tableId);
        Assert.False(Service.Asset.HasRemoteUpdate(path));
    }

    void Publish(int stamp, int version, params string[] paths)
    {
        foreach (var path in paths)
            _server.Files[path] = $"{path}@{version}";
        _server.Files["manifest.json"] = JsonSerializer.Serialize(new { asset_last_update = stamp });
        _server.Files[Manifest] = JsonSerializer.Serialize(new { items = paths.Select(path => new { path, version }) });
    }

    /// <returns>The paths announced as updated.</returns>
    List<string> Update()
    {
        List<string> updated = [];
        EventBus.Subscribe<List<string>>(BusEventConstant.AssetsUpdated, updated.AddRange);
        var cycle = Service.Asset.CheckUpdate();
        _game.RunUntilAnswered(() => cycle.IsCompleted);
        _game.Await(cycle);
        return updated;
    }

    string? Latest(string path) => _game.Await(Service.Loader.LoadStringAsync(path, AssetLoadType.LatestLocal));
}
