/*
 * Plays the asset update against a loopback server and checks what is announced, stored, logged
 * and read back afterwards. A test calls Publish to fill the server's files, then Update, which
 * starts CheckUpdate and runs the game until the cycle completes. Bodies default to
 * "path@version", so the text that Latest loads tells which version won. RestartWithData between
 * two cycles shows what survives on the disk. The tests of failing writes put a FaultyFiles into
 * FileStore.Data.Operations, and Updated plays a whole update, fault and restart in a server and
 * game of its own.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using RackRoyal.Engine.Tests.Storage;

namespace RackRoyal.Game.Tests.Services;

public sealed class PatchCycleTests : IDisposable
{
    /// <summary>
    /// A table that Config reads, so a test can see the update through the game's own values and
    /// not only through the files.
    /// </summary>
    const string Tuning = "Assets/Res/assets/Configs/Default_RemoteConfig.json";
    const string Manifest = "asset-version.json";

    /// <summary>
    /// With a separator on both sides the filter matches a folder of exactly this name, and not a
    /// file or folder whose name merely contains the word.
    /// </summary>
    static readonly string PatchFolder = $"{Path.DirectorySeparatorChar}patch{Path.DirectorySeparatorChar}";
    static readonly string RemoteFolder = $"{Path.DirectorySeparatorChar}remote{Path.DirectorySeparatorChar}";

    /// <summary>
    /// Field initializers run before the constructor's body, so the server exists when its
    /// Configure is handed to the game.
    /// </summary>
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
        // This must follow Publish, which has just put the default text "path@0" under the same
        // name.
        _server.Files[Tuning] = """[{"HpCost":7}]""";
        Assert.Equal([Tuning], Update());
        Assert.Equal(7, Config.GetDefConfModel().HpCost);

        _game.RestartWithData();
        Assert.Equal(7, Config.GetDefConfModel().HpCost);
        Assert.Empty(Update());
        // The second cycle ends after the stamp file: the stamp is still 100, so neither the list
        // nor the table is asked for again.
        Assert.Equal(["manifest.json", Manifest, Tuning, "manifest.json"], _server.Requests);
    }

    /// <summary>
    /// The device first takes version 5 at stamp 100. With (100, 6) the server offers "a@6" but the
    /// stamp has not moved, so "a@5" stays. With (101, 5) the list is newer but the asset is not.
    /// Only (101, 6) passes both comparisons.
    /// </summary>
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
        // The first two requests for "b" fail and the third is answered, which makes the three
        // requests counted below, against one for "a".
        _server.Failures["b"] = 2;
        // Sorted because "b" arrives after its retries, so the order of the announcement is not
        // the order of the list.
        Assert.Equal(["a", "b", "c"], Update().Order());
        Assert.Equal((1, 3), (_server.Requests.Count(path => path == "a"), _server.Requests.Count(path => path == "b")));
    }

    [Fact]
    public void A_third_failure_cancels_the_whole_update_and_the_next_launch_makes_it_good()
    {
        Publish(stamp: 1, version: 1, "a", "b", "c");
        // Three failures use up the attempts of one cycle. The server would answer a fourth
        // request, which comes only with the next launch.
        _server.Failures["b"] = 3;
        Assert.Empty(Update());
        // Neither the copies of "a" and "c" nor a patch manifest may remain, or the next launch
        // could take a part of the set for the whole.
        Assert.Empty(Directory.GetFiles(Service.Asset.Patches.Folder));

        _game.RestartWithData();
        Assert.Equal(3, Update().Count);
        // One request for the list over both launches: the second works from the list that the
        // first one kept, and still finds the three assets missing.
        Assert.Single(_server.Requests, Manifest);
    }

    [Fact]
    public void An_update_of_thousands_of_assets_asks_a_few_at_a_time_and_a_failure_that_many_share_is_logged_once_with_a_count()
    {
        var paths = Enumerable.Range(0, 1000).Select(number => Invariant($"many/{number}")).ToArray();
        Publish(stamp: 1, version: 1, paths);
        // Each of these fails once and succeeds on its retry, so the update still brings in 1000
        // assets while 200 like failures reach the log code.
        foreach (var path in paths.Take(200))
            _server.Failures[path] = 1;
        // The delay makes requests overlap; with instant answers the highest number at once would
        // say little about the limit.
        _server.Delay = TimeSpan.FromMilliseconds(20);

        Assert.Equal(paths.Length, Update().Count);
        // The server may still count a request for a moment after the game has its answer and has sent the next.
        Assert.InRange(_server.MostAtOnce, 1, NetworkService.RequestsPerServer + 2);
        var failed = _game.Host.Log.Where(entry => entry.Text.StartsWith("AssetService, UpdateAssets failed", StringComparison.Ordinal));
        // 200 failures give two entries: the first in full, and a summary for the other 199.
        Assert.Collection(
            failed,
            first => Assert.Contains("code = 500, assetId = http", first.Text, StringComparison.Ordinal),
            summary => Assert.EndsWith("; and 199 more like it", summary.Text, StringComparison.Ordinal));
    }

    [Fact]
    public void An_update_whose_assets_pass_its_bound_in_all_is_refused_as_a_whole_once_they_do_and_logged_once()
    {
        var paths = Enumerable.Range(0, 60).Select(number => Invariant($"big/{number}")).ToArray();
        Publish(stamp: 1, version: 1, paths);
        // 64 KiB in all, at 4 KiB an asset: sixteen assets fill the bound exactly and the
        // seventeenth passes it.
        Service.Asset.maxUpdateBytes = 64 << 10;
        foreach (var path in paths)
            _server.Huge[path] = 4 << 10;
        Assert.Empty(Update());

        Assert.Empty(Directory.GetFiles(Service.Asset.Patches.Folder, "*", SearchOption.AllDirectories));
        var asked = _server.Requests.Count(path => path.StartsWith("big/", StringComparison.Ordinal));
        // At least 17 requests are needed to pass the bound. While sixteen bodies are in, at most
        // RequestsPerServer others can be under way, which gives the upper end; the rest of the 60
        // must not be asked for.
        Assert.InRange(asked, 17, 16 + NetworkService.RequestsPerServer);
        // This counts every entry of the update and the next line only the refusal. Together they
        // show that the downloads cut off by the refusal add no failures of their own to the log.
        Assert.Single(_game.Host.Log, entry => entry.Text.StartsWith("AssetService, UpdateAssets", StringComparison.Ordinal));
        Assert.Single(_game.Host.Log, entry => entry.Text.StartsWith("AssetService, UpdateAssets refused", StringComparison.Ordinal));
    }

    [Fact]
    public void A_large_update_goes_in_over_many_frames_none_of_which_holds_more_than_a_slice_of_its_writes()
    {
        var paths = Enumerable.Range(0, 300).Select(number => Invariant($"large/{number}")).ToArray();
        Publish(stamp: 1, version: 1, paths);

        // Each write to the disk takes a millisecond of the clock by which the store measures its slices.
        Dictionary<long, int> writesInFrame = [];
        // Only operations under the patch folder count, so that other files the game writes
        // meanwhile neither move the clock nor enter the tally.
        FileStore.Data.Operations = new FaultyFiles
        {
            Counts = path => path.Contains(PatchFolder, StringComparison.Ordinal),
            Asked = _ =>
            {
                _game.Time.Advance(TimeSpan.FromMilliseconds(1));
                // Keyed by the frame in which the operation ran, so the number of keys is the
                // number of frames that the installation took.
                writesInFrame[Clock.Frame] = writesInFrame.GetValueOrDefault(Clock.Frame) + 1;
            },
        };
        Assert.Equal(paths.Length, Update().Count);

        Assert.InRange(writesInFrame.Count, 10, 100);
        // 60 operations are 60 ms on this clock. An installation done in one go would put at least
        // one operation for each of the 300 assets into a single frame.
        Assert.InRange(writesInFrame.Values.Max(), 1, 60);
        Assert.Equal("large/299@1", Latest("large/299"));
    }

    [Fact]
    public void A_copy_set_aside_while_an_update_goes_in_stays_set_aside_and_the_update_stays_whole_after_a_restart()
    {
        Publish(stamp: 1, version: 1, "a");
        Update();
        var paths = Enumerable.Range(0, 100).Select(number => Invariant($"large/{number}")).ToArray();
        // "a" is listed again at its old version 1, so its entry is carried into the new manifest
        // without a new download. That is where a mark set during the installation could be lost.
        Publish(stamp: 2, version: 1, ["a", .. paths]);
        var isInstalling = false;
        FileStore.Data.Operations = new FaultyFiles
        {
            Counts = path => path.Contains(PatchFolder, StringComparison.Ordinal),
            Asked = _ =>
            {
                // Set by the first operation in the patch folder, which tells the test that the
                // installation has begun.
                isInstalling = true;
                // The advancing clock spreads the installation over several frames, so SetAside
                // below falls between two slices and not after the end.
                _game.Time.Advance(TimeSpan.FromMilliseconds(1));
            },
        };
        var cycle = Service.Asset.CheckUpdate();
        _game.RunUntilAnswered(() => isInstalling);
        Assert.True(Service.Asset.SetAside("a", "found of no use"));
        _game.RunUntilAnswered(() => cycle.IsCompleted);

        _game.RestartWithData();
        // Read after a restart, so the mark comes from the disk: the entry is still there, but it
        // no longer counts as an update to use.
        Assert.Equal((true, false), (Service.Asset.GetPatchVersion("a")?.setAside, Service.Asset.HasPatchUpdate("a")));
        Assert.All(paths, path => Assert.Equal($"{path}@1", Latest(path)));
    }

    [Fact]
    public void An_update_that_cannot_be_written_is_not_taken_up()
    {
        Publish(stamp: 1, version: 1, "a", "b");
        // A folder standing where the copy should go makes the write of "a" fail.
        Directory.CreateDirectory(Service.Asset.GetPatchCacheUri("a"));
        Assert.Empty(Update());
        // "b" could be written, yet it must not be served, since a set counts only as a whole.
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
        // The folder in the way of "c" makes the write fail when "b" has already had its turn, so
        // the earlier "b" has to be kept or put back.
        Directory.CreateDirectory(Service.Asset.GetPatchCacheUri("c"));
        Assert.Empty(Update());
        Assert.Equal("b@1", Latest("b"));
        // GetFiles leaves out the folder "c", so this list also shows that no draft of the failed
        // update stays behind.
        Assert.Equal([Manifest, "b"], Directory.GetFiles(Service.Asset.Patches.Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void An_update_killed_at_any_step_of_its_writes_is_found_all_old_or_all_new_at_the_next_start()
    {
        // A run without faults counts the steps: the defaults of int.MaxValue are never reached.
        var steps = Updated(Faults()).Faults.Count;
        // One step past the last is included, a run in which nothing is killed.
        for (var kill = 1; kill <= steps + 1; kill++)
        {
            var (_, found) = Updated(Faults(kill: kill));
            // Found is 0 when the copies and the manifest do not belong to one version, which is
            // the mixture this test rules out.
            Assert.True(found is 1 or 2, $"killed at step {kill}: {found}");
        }
    }

    [Fact]
    public void An_update_whose_copy_is_held_is_kept_whole_or_not_at_all_and_so_is_the_next_one_killed_at_any_step()
    {
        var clean = Updated(Faults(), again: true).Faults;
        // Index numbers the renames from 0 before the filter, so each keeps its place among all
        // counted renames; adding 1 gives the number, from 1, that RefuseAt uses.
        var patch = clean.Log.Where(op => op.Kind == "rename").Index()
            .Where(rename => rename.Item.Path.Contains(PatchFolder, StringComparison.Ordinal))
            .Select(rename => rename.Index + 1).ToList();
        // The clean run makes two updates alike, so the first half of the patch renames belongs to
        // version 2. With six of them starting at rename 3, the loop refuses 3, 4 and 5 in turn.
        for (var refused = patch[0]; refused < patch[0] + (patch.Count / 2); refused++)
        {
            var held = Updated(Faults(refused), again: true);
            // One rename is refused once, and the second update still has to end with version 3
            // whole.
            Assert.True(held.Found is 3, $"rename {refused} refused: {held.Found}");
            // Rename numbers and step numbers differ, since a step may be another kind of
            // operation. The log turns the refused rename into its step, and the kills begin at
            // the step after it.
            var from = held.Faults.Log.Where(op => op.Kind == "rename").ElementAt(refused - 1).Number + 1;
            for (var kill = from; kill <= held.Faults.Count + 1; kill++)
            {
                var (_, found) = Updated(Faults(refused, kill), again: true);
                Assert.True(found is 1 or 2 or 3, $"rename {refused} refused, killed at step {kill}: {found}");
            }
        }
    }

    [Fact]
    public void While_a_copy_is_held_the_game_reads_the_new_set_whole_and_the_disk_catches_up_once_it_is_free()
    {
        Publish(stamp: 1, version: 1, "a", "b");
        Update();
        // Held stays set until the test clears it, so replacing "b" goes on failing, unlike the
        // single refusal used above.
        var faults = new FaultyFiles { Held = "b" };
        FileStore.Data.Operations = faults;
        Publish(stamp: 2, version: 2, "a", "b");
        Update();

        var patches = Service.Asset.Patches.Folder;
        // The folder itself holds a mixture here. The next line shows that the loader does not
        // pass it on: it gives version 2 of both.
        Assert.Equal(("a@2", "b@1"), (File.ReadAllText(Path.Combine(patches, "a")), File.ReadAllText(Path.Combine(patches, "b"))));
        Assert.Equal(("a@2", "b@2"), (Latest("a"), Latest("b")));
        Assert.Equal("patch/b", FileStore.Data.Trouble?.Name);

        faults.Held = null;
        // No new update is started: running the game for a second is enough for the waiting write
        // to be tried again.
        _game.Run(1);
        Assert.Equal("b@2", File.ReadAllText(Path.Combine(patches, "b")));
        Assert.Null(FileStore.Data.Trouble);
        // A patch holds nothing of the player's: its trouble is only a warning, once as it starts and once as it ends.
        Assert.Equal(
            (1, 1),
            (_game.Host.Log.Count(entry => entry.Text.StartsWith("FileStore, writing patch/b failed", StringComparison.Ordinal)),
            _game.Host.Log.Count(entry => entry.Text == "FileStore, writing patch/b works again.")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_asset_longer_than_any_of_the_game_is_refused_at_once_and_nothing_of_the_update_is_kept(bool tellsLength)
    {
        // The body of "b" is made one byte longer than maxBodyBytes, the smallest size over the
        // limit, and the refusal must be the same with and without TellsLength.
        Publish(stamp: 1, version: 1, "a", "b");
        (_server.Huge["b"], _server.TellsLength) = (Service.Network.maxBodyBytes + 1, tellsLength);
        Assert.Empty(Update());

        Assert.Empty(Directory.GetFiles(Service.Asset.Patches.Folder, "*", SearchOption.AllDirectories));
        // A single request: an oversized answer is final, while a failed one is tried up to three
        // times.
        Assert.Single(_server.Requests, "b");
        Assert.Single(_game.Host.Log, entry => entry.Text.StartsWith("NetworkService, refused", StringComparison.Ordinal));
    }

    [Fact]
    public void No_path_from_the_server_leads_out_of_the_patch_folder()
    {
        var absolute = Path.Combine(_game.DataFolder, "escaped");
        // Steps upwards, backslashes, a rooted path, a drive letter, the empty path, the folder
        // itself and a NUL character. The last entry stays inside the folder but would overwrite
        // the patch manifest.
        string[] hostile = ["../User", "a/../../escaped", @"..\escaped", absolute, "C:/escaped", "", ".", "a\0b", Manifest];
        Publish(stamp: 1, version: 1, [.. hostile, "fine"]);
        Assert.Equal(["fine"], Update());
        // The list of requests shows that the paths are refused before anything is fetched for
        // them. The manifest's name appears once, for the list itself.
        Assert.Equal(["manifest.json", Manifest, "fine"], _server.Requests);
        Assert.False(File.Exists(absolute));
    }

    [Fact]
    public void An_asset_named_as_one_of_the_stores_own_files_is_refused_and_logged_and_the_next_start_goes_on()
    {
        // The reserved forms count in a folder's name as well as in a file's, as "a.writing/b"
        // shows.
        string[] reserved = [".replacing.abcd1234", "x.abcd1234.writing", "Assets/.lock", "Item.broken", "a.writing/b"];
        Publish(stamp: 1, version: 1, [.. reserved, "x/y", "fine"]);
        _server.Files[".replacing.abcd1234"] = "abcd1234\nx\n";
        Assert.Equal(["fine", "x/y"], Update().Order());
        Assert.DoesNotContain(_server.Requests, reserved.Contains);
        const string Refusal = "takes a name that the game keeps for its own files, so it is not fetched";
        var refused = _game.Host.Log.Where(entry => entry.Text.EndsWith(Refusal, StringComparison.Ordinal));
        // The log puts the path between quotes, so the piece after the first quote is the refused
        // path; each is reported once.
        Assert.Equal(reserved.Order(), refused.Select(entry => entry.Text.Split('\'')[1]).Order());

        // The store looks over its folder as it starts, so only a restart shows that no file there
        // is mistaken for one of its own.
        _game.RestartWithData();
        Assert.Equal("x/y@1", Latest("x/y"));
        var patches = Directory.GetFileSystemEntries(Service.Asset.Patches.Folder).Select(Path.GetFileName);
        Assert.Equal(["asset-version.json", "fine", "x"], patches.Order());
    }

    [Fact]
    public void An_asset_whose_name_is_longer_than_the_disk_takes_is_refused_and_logged_and_the_rest_goes_in()
    {
        // A draft adds seventeen bytes to its file's name, and a name may have 255.
        var (longest, tooLong, tooLongFolder) = (new string('l', 238), new string('l', 239), $"{new string('f', 256)}/a");
        // 238 + 17 = 255 just fits and 239 + 17 = 256 does not. The folder's name has 256 bytes
        // and is too long even without a draft's addition.
        Publish(stamp: 1, version: 1, longest, tooLong, tooLongFolder, "fine");
        Assert.Equal(["fine", longest], Update().Order());

        const string Refusal = "is longer than the disk takes for a file's name, so it is not fetched";
        var refused = _game.Host.Log.Where(entry => entry.Text.EndsWith(Refusal, StringComparison.Ordinal));
        Assert.Equal([tooLongFolder, tooLong], refused.Select(entry => entry.Text.Split('\'')[1]).Order());
    }

    /// <summary>
    /// The cases go from text that is no JSON, through a valid null, to a well-formed list whose
    /// items are null, lack a path or have a version of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("manifest.json", "<html>")]
    [InlineData(Manifest, "<html>")]
    [InlineData(Manifest, "null")]
    [InlineData(Manifest, """{"items":[null,{"path":null},{"path":"a","version":"one"}]}""")]
    public void Garbage_from_the_server_ends_the_cycle_and_does_not_spoil_the_next(string file, string garbage)
    {
        Publish(stamp: 1, version: 1, "a");
        // Replaces one of the two files that Publish has just written, so it has to come after it.
        _server.Files[file] = garbage;
        Assert.Empty(Update());

        // The stamp is again 1. Had the garbage been recorded as the state of stamp 1, the next
        // cycle would see nothing new and "a" would not come.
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
        // The lower end shows that the cycle did wait for its limit of one second; the two seconds
        // on top leave room for a slow machine.
        Assert.InRange(waited.Elapsed.TotalSeconds, 0.9, 1 + 2);
    }

    [Fact]
    public void Damaged_manifests_on_the_device_count_as_empty()
    {
        // One file is cut short, one holds an array in place of an object, and one is no JSON. The
        // restart that follows makes the game read them.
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
        _server.Files[path] = DataJson.Write(MapInfoTemplete.Default with { tableId = 11 });
        // Enough failures to cancel the update, after which the server answers, so the load below
        // can fetch what the update could not.
        _server.Failures[path] = 3;
        Assert.Empty(Update());

        var loading = MapLoader.LoadMapInfo("new");
        _game.RunUntilAnswered(() => loading.IsCompleted);
        Assert.Equal(11, _game.Await(loading).tableId);
        // Once the load has stored the map, the device no longer counts it as behind the server.
        Assert.False(Service.Asset.HasRemoteUpdate(path));
    }

    [Fact]
    public void A_map_whose_body_stalls_holds_the_start_no_longer_than_the_start_up_limit_and_serves_once_it_has_come()
    {
        var path = MapLoader.GetMapFullPath("map_" + Config.LevelOrderList.Require(row => row.OrderId == 1, $"level {1}").LevelId);
        var shipped = _game.Await(Service.Loader.LoadStringAsync(path, AssetLoadType.Local))!;
        Publish(stamp: 1, version: 1, path);
        // The added line break leaves the same map for the parser but makes the text differ from
        // the shipped one, so the checks can tell which was used.
        var newer = _server.Files[path] = shipped + "\n";
        _server.Stalls = path;
        _server.ServeShippedAdSettings();

        // The device has the server's manifest from an earlier start, so the first level's map is fetched as it starts.
        using var game = TestGame.Boot(configure: _server.Configure);
        game.Relaunch(() => game.UseFiles(files =>
        {
            files.WriteText("remote/manifest.json", _server.Files["manifest.json"]);
            files.WriteText($"remote/{Manifest}", _server.Files[Manifest]);
        }));
        (Service.Network.startupTimeout, Service.Network.requestTimeout) = (1, 600);
        // The request timeout of 600 seconds is far away, so only the start-up limit of one second
        // can let the level begin while the body stalls.
        game.RunUntilAnswered(() => BattleFactory.currentBattle is not null && !GameManager.Instance.IsStartingLevel);

        Assert.True(Service.Asset.HasRemoteUpdate(path));
        // The level's log entry ends with the text of the map it used: the shipped one, while the
        // newer is still outstanding.
        Assert.Contains(game.Host.Log, entry => entry.Text.EndsWith($",{shipped}", StringComparison.Ordinal));
        _server.Release();
        // The download outlives the start that stopped waiting for it; once released it is stored,
        // and later loads serve it.
        game.RunUntilAnswered(() => !Service.Asset.HasRemoteUpdate(path));
        Assert.Equal(newer, game.Await(Service.Loader.LoadStringAsync(path, AssetLoadType.LatestLocal)));
    }

    void Publish(int stamp, int version, params string[] paths) => Publish(_server, stamp, version, paths);

    List<string> Update() => Update(_game);

    /// <summary>
    /// The new list holds only the given paths, all at one version. Paths from an earlier call
    /// leave the list, though their bodies stay on the server.
    /// </summary>
    static void Publish(LoopbackServer server, int stamp, int version, params string[] paths)
    {
        foreach (var path in paths)
            server.Files[path] = $"{path}@{version}";
        // The two manifests are written after the bodies, so they win when a hostile path bears
        // one of their names.
        server.Files["manifest.json"] = JsonSerializer.Serialize(new { asset_last_update = stamp });
        server.Files[Manifest] = JsonSerializer.Serialize(new { items = paths.Select(path => new { path, version }) });
    }

    /// <returns>The paths announced as updated.</returns>
    static List<string> Update(TestGame game)
    {
        List<string> updated = [];
        // Subscribed before the cycle starts, so that an announcement made early in it is not
        // missed.
        EventBus.Subscribe<List<string>>(BusEventConstant.AssetsUpdated, updated.AddRange);
        var cycle = Service.Asset.CheckUpdate();
        game.RunUntilAnswered(() => cycle.IsCompleted);
        game.Await(cycle);
        return updated;
    }

    /// <summary>
    /// Updates two assets to their version 2 with the faults in the game's writes, and, if asked, to their version 3; then starts
    /// the game again, and sees what it found.
    /// </summary>
    /// <returns>The faults, and the version that the copies and the manifest all hold; 0 if they hold different ones.</returns>
    static (FaultyFiles Faults, int Found) Updated(FaultyFiles faults, bool again = false)
    {
        // Each run gets a new server and game, so what a kill leaves on the disk cannot reach the
        // next run.
        using var server = new LoopbackServer(GameConstant.VERSION_NAME);
        using var game = TestGame.Bare(configure: server.Configure).WithData();
        Publish(server, stamp: 1, version: 1, "a", "b");
        Update(game);
        // Index 0 holds version 1 as it lies on the disk; the later sets are added in the order in
        // which they were written.
        List<Dictionary<string, byte[]>> sets = [Copies(Service.Asset.Patches.Folder)];
        // Put in only after version 1 is complete, so steps are counted from the update to version
        // 2.
        FileStore.Data.Operations = faults;
        foreach (var next in again ? [2, 3] : new[] { 2 })
        {
            Publish(server, stamp: next, next, "a", "b");
            Update(game);
        }

        // What each write of the copies meant to leave, by its drafts.
        foreach (var set in faults.Written.Where(file => file.Key.Contains(PatchFolder, StringComparison.Ordinal))
            .GroupBy(file => Path.GetExtension(Path.GetFileNameWithoutExtension(file.Key))))
        {
            // A draft is named like "a.abcd1234.writing". Taking off one ending and reading the
            // next gives the tag ".abcd1234", by which the drafts of one update are grouped;
            // taking off both gives the name "a". The ".replacing" record is no copy and is left
            // out.
            sets.Add(set.Where(file => !file.Key.Contains(".replacing", StringComparison.Ordinal))
                .ToDictionary(file => Path.GetFileNameWithoutExtension(Path.GetFileNameWithoutExtension(file.Key)), file => file.Value));
        }

        Dictionary<string, byte[]> found = [];
        game.Relaunch(() => game.UseFiles(files => found = Copies(files.Subfolder("patch").Folder)));
        game.WithData();
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.writing", SearchOption.AllDirectories));
        // A kill among the drafts leaves a set with fewer files, which the count rules out before
        // the bytes are compared. With no match FindIndex gives -1, and the 1 added below makes it
        // 0.
        var version = sets.FindIndex(set => set.Count == found.Count && set.All(file => found[file.Key].SequenceEqual(file.Value)));
        // The loader has to serve what the disk was found to hold, and not a version remembered
        // from before the restart.
        Assert.Equal(Encoding.UTF8.GetString(found["a"]), game.Await(Service.Loader.LoadStringAsync("a", AssetLoadType.LatestLocal)));
        return (faults, version + 1);
    }

    // In the files of the update cycle and the lists alone, since the tables are written as the clock runs, and the clock runs as the
    // answers come; the tables' writes of several files come only with a level's end.
    static FaultyFiles Faults(int refused = int.MaxValue, int kill = int.MaxValue) => new()
    {
        RefuseAt = refused,
        Refusals = 1,
        KillAt = kill,
        Counts = path => path.Contains(PatchFolder, StringComparison.Ordinal) || path.Contains(RemoteFolder, StringComparison.Ordinal)
            || path.Contains(".replacing", StringComparison.Ordinal),
    };

    /// <summary>
    /// Throws if one of the three files is missing, so a lost copy fails the test at once.
    /// </summary>
    static Dictionary<string, byte[]> Copies(string folder) =>
        new[] { "a", "b", Manifest }.ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(folder, name)));

    /// <summary>
    /// Null if there is no copy to load, which is how a test sees that a new asset was not taken
    /// up.
    /// </summary>
    string? Latest(string path) => _game.Await(Service.Loader.LoadStringAsync(path, AssetLoadType.LatestLocal));
}
