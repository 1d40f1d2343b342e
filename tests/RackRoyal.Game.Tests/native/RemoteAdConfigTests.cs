/*
 * Tests how advertisement settings are fetched from a server, kept and chosen at start-up. A
 * LoopbackServer offers a version list and the four files of a group, and each start should end
 * with either that group or the shipped settings in use. UsesShippedSettings tells which, and the
 * server's request log tells what was downloaded. Faulty file operations, planted leftovers and
 * bad answers are put in place before StartNative, and Restart relaunches the game to show what
 * has stayed on disk.
 */
using System.Diagnostics;
using RackRoyal.Engine.Tests.Storage;
using static CueSolo.NativeCore.AdPlace;

namespace RackRoyal.Game.Tests.Native;

public sealed class RemoteAdConfigTests : IDisposable
{
    /// <summary>
    /// The path on the server and, with "patch/" before it, the path of the kept copy. It ends in a
    /// slash, which PathOf relies on.
    /// </summary>
    const string Folder = "assets/adConfig/";
    const string VersionList = Folder + "ad-asset-version-google.json";

    /// <summary>A group that differs from the shipped one in enabling a single rewarded placement.</summary>
    static readonly Dictionary<string, string> GroupFiles = new()
    {
        ["Pve_AdCacheConfig"] = """[{"id":"c","type":"rewardAd","keys":"k","isAutoLoad":"true"}]""",
        ["Pve_AdKeyConfig"] = """[{"id":"k","key":"unit","network":"desktop"}]""",
        ["Pve_AdSettingConfig"] = """
            [{"id":"REWARD_AD_GOLD_VIEW","cacheGroup":"c","isEnabled":"true"},
             {"id":"REWARD_AD_BUY_PROP","cacheGroup":"c","isEnabled":"false"}]
            """,
        ["Pve_AdGroupConfig"] = """[{"id":"c","loadSeconds":"0","isHighPrice":"true"}]""",
    };

    readonly LoopbackServer _server = new();
    readonly TestGame _game;

    /// <summary>
    /// The server must already exist here, since its address goes into the game's options.
    /// </summary>
    public RemoteAdConfigTests() => _game = TestGame.Bare(configure: options => options with { Server = _server.Address });

    /// <summary>
    /// REWARD_AD_BUY_PROP is disabled in the published group, so if it has loaded, the shipped
    /// settings are in use.
    /// </summary>
    static bool UsesShippedSettings => AdMgr.INSTANCE.IsLoad(REWARD_AD_BUY_PROP);

    /// <summary>
    /// Takes the latest report, because a restart adds another. At least one start must have
    /// reported, or the index fails.
    /// </summary>
    string? ReportedGroup => _game.Events("Vexu_AdConfig_Group")[^1]["group"];

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// The build is 140. In the first case 139 is passed over and the first of the two entries for
    /// 140 wins. In the second nothing matches, so the group is the empty name and its files lie
    /// directly under the folder.
    /// </summary>
    [Theory]
    [InlineData("""[{"versionCode":139},{"versionCode":140,"configPath":"B"},{"versionCode":140,"configPath":"C"}]""", "B")]
    [InlineData("""[{"versionCode":141,"configPath":"Next"}]""", "")]
    public void The_group_named_for_this_build_is_downloaded_once_and_serves_from_then_on(string versions, string group)
    {
        Publish(versions, group);
        Start();
        Assert.False(UsesShippedSettings);
        Assert.True(AdMgr.AD_MGR.IsHighGroupLoaded(REWARD_AD_GOLD_VIEW));

        // With nothing left on the server, the second start can succeed only from the kept copy.
        _server.Files.Clear();
        Restart();

        Assert.False(UsesShippedSettings);
        Assert.Equal(group, ReportedGroup);
        // The default "?" tells a stored empty name from one that was never stored.
        Assert.Equal(group, Preferences.Get("adGroup", "?"));
        Assert.Equal(1, RequestsFor(group, "Pve_AdKeyConfig"));
    }

    [Fact]
    public void A_group_serves_without_its_optional_file()
    {
        Publish(ListNaming("B"), "B");
        // Pve_AdGroupConfig is the optional file. Without it the group still serves, and the
        // accessor gives an empty text.
        _server.Files.TryRemove(PathOf("B", "Pve_AdGroupConfig"), out _);
        Start();

        Assert.False(UsesShippedSettings);
        Assert.Equal("", AndroidAdConfigAccessor.INSTANCE.GetAdGroupConfig());
    }

    [Fact]
    public void A_group_with_an_empty_file_is_tried_four_times_and_not_used_until_a_later_start_completes_it_alone()
    {
        Publish(ListNaming("B"), "B");
        // An empty answer counts as a failed download. It is asked for four times, and then the
        // whole group is given up, although its other files are good.
        _server.Files[PathOf("B", "Pve_AdKeyConfig")] = "";
        Start();

        _game.ExpectError("Pve_AdKeyConfig");
        Assert.Equal(4, RequestsFor("B", "Pve_AdKeyConfig"));
        Assert.True(UsesShippedSettings);
        Assert.Equal("AdConfig0", ReportedGroup);

        // As a copy that was cut short would leave it; and the group's optional file is withdrawn meanwhile.
        _game.Host.Files.WriteText("patch/" + PathOf("B", "Pve_AdCacheConfig"), "[");
        // Publishing again replaces the empty file with a good one. The next start must also
        // replace the broken "[" planted above, and must not bring back the withdrawn optional
        // file.
        Publish(ListNaming("B"), "B");
        _server.Files.TryRemove(PathOf("B", "Pve_AdGroupConfig"), out _);
        Restart();
        Assert.False(UsesShippedSettings);
        Assert.Equal("", AndroidAdConfigAccessor.INSTANCE.GetAdGroupConfig());
    }

    [Theory]
    [InlineData("TEMP")]
    [InlineData("patch")]
    public void A_group_whose_file_waits_for_another_program_is_installed_whole_and_serves_at_once(string heldIn)
    {
        Publish(ListNaming("B"), "B");
        _game.WithData();
        // One file is held in either the temporary or the final folder. The empty last part of the
        // join adds a separator, so a folder whose name merely begins the same does not match.
        var faults = new FaultyFiles
        {
            Counts = path => path.StartsWith(Path.Join(_game.DataFolder, heldIn, ""), StringComparison.Ordinal),
            Held = "Pve_AdKeyConfig.json",
        };
        FileStore.Data.Operations = faults;
        _game.StartNative();

        // The group is in use although one of its files is still held.
        Assert.False(UsesShippedSettings);
        var target = Path.Join(AdHotFixManager.LOCAL_PATH, "B", "Android");
        // Once the file is released, a second of running gives the waiting write time to finish
        // before the folder is inspected.
        faults.Held = null;
        _game.Run(1);
        _game.Errors.RemoveAll(error => error.Text.StartsWith("DataBase, saving", StringComparison.Ordinal));

        // The folder must hold exactly the four files, with no draft left over, and their texts
        // must match what was published.
        Assert.Equal(GroupFiles.Keys.Select(name => $"{name}.json").Order(), Directory.GetFiles(target).Select(Path.GetFileName).Order());
        Assert.All(GroupFiles, file => Assert.Equal(file.Value, File.ReadAllText(Path.Join(target, $"{file.Key}.json"))));
        Restart();
        Assert.False(UsesShippedSettings);
        Assert.Equal(1, RequestsFor("B", "Pve_AdKeyConfig"));
    }

    /// <summary>
    /// The full disk strikes the installed file, the temporary one or the version list in turn.
    /// Each must lead to the same fallback.
    /// </summary>
    [Theory]
    [InlineData("patch/assets/adConfig/B/Android/Pve_AdSettingConfig.json")]
    [InlineData("TEMP/B/Android/Pve_AdKeyConfig.json")]
    [InlineData("patch/assets/adConfig/ad-asset-version-google.json")]
    public void A_group_that_cannot_be_written_out_is_not_installed_at_all_and_advertisements_still_start(string full)
    {
        Publish(ListNaming("B"), "B");
        _game.WithData();
        var target = Path.Join(AdHotFixManager.LOCAL_PATH, "B", "Android");
        var fails = FileStore.Data.PathOf(full);
        // Matching by prefix also catches names that extend this path, such as a draft written
        // beside the file. The operations are replaced after WithData, so its set-up is not
        // disturbed.
        FileStore.Data.Operations = new FaultyFiles { Counts = path => path.StartsWith(fails, StringComparison.Ordinal), IsFull = true };
        _game.StartNative();

        Assert.True(UsesShippedSettings);
        Assert.Equal("AdConfig0", ReportedGroup);
        // Either the folder is missing or it is empty. A partly installed group would fail here.
        Assert.Empty(Directory.Exists(target) ? Directory.GetFiles(target) : []);

        // After the relaunch the writes succeed, and the group is installed as if for the first
        // time.
        Restart();
        Assert.False(UsesShippedSettings);
    }

    [Fact]
    public void A_leftover_that_another_program_holds_leaves_the_shipped_settings_to_serve_and_goes_at_a_start_after_it_is_free()
    {
        Publish(ListNaming("B"), "B");
        _game.WithData();
        var staging = Path.Join(AdHotFixManager.LOCAL_TEMP_PATH, "B", "Android");
        var earlier = Path.Join(AdHotFixManager.LOCAL_PATH, "B", "Android.writing");
        // Leaves two old files in the staging folder. Their text "[]" is valid JSON, so if they
        // were installed by mistake, only their content would show it.
        foreach (var name in new[] { "Pve_AdKeyConfig", "Pve_AdGroupConfig" })
            FileStore.Data.WriteText(Path.Join(staging, $"{name}.json"), "[]");

        // An earlier version installed a group through a folder of this name, which the store keeps for its drafts today.
        Directory.CreateDirectory(FileStore.Data.PathOf(earlier));
        File.WriteAllText(FileStore.Data.PathOf(Path.Join(earlier, "Pve_AdKeyConfig.json")), "[]");
        // Pve_AdKeyConfig.json cannot be deleted, so the staging folder cannot be emptied.
        FileStore.Data.Operations = new HeldFiles(Path.Join(staging, "Pve_AdKeyConfig.json"));
        _game.StartNative();

        Assert.True(UsesShippedSettings);
        // With the leftover in the way, the group's key file is not even requested, while the
        // stray folder from before is still removed.
        Assert.Equal(0, RequestsFor("B", "Pve_AdKeyConfig"));
        Assert.False(Directory.Exists(earlier));

        Restart();
        Assert.False(UsesShippedSettings);
        // The text comes from the server and not from the leftover "[]", so the staging folder was
        // cleared first.
        Assert.Equal(GroupFiles["Pve_AdGroupConfig"], AndroidAdConfigAccessor.INSTANCE.GetAdGroupConfig());
    }

    /// <summary>
    /// Names that climb to a parent, start at the root, hold a backslash (the JSON escape gives
    /// one) or add a query.
    /// </summary>
    [Theory]
    [InlineData("../../../saves")]
    [InlineData("..")]
    [InlineData("/etc")]
    [InlineData(@"a\\b")]
    [InlineData("B?x=")]
    public void A_group_name_that_is_not_one_plain_folder_name_is_refused(string name)
    {
        // The bad name stands in the list alone; the files are published under AdConfig0, the
        // group used instead.
        Publish(ListNaming(name), "AdConfig0");
        Start();

        Assert.False(_game.Host.Files.Exists("patch/" + VersionList));
        // The first request is for the version list. Each later one must stay inside the AdConfig0
        // folder, so the refused name never reached the server.
        Assert.All(_server.Requests.Skip(1), path => Assert.StartsWith(Folder + "AdConfig0/", path, StringComparison.Ordinal));
    }

    [Fact]
    public void A_version_list_that_does_not_parse_is_not_kept_and_advertisements_still_start()
    {
        // A broken list is also planted on disk. The bad answer must not be saved, and the old
        // copy must not remain either.
        _game.Host.Files.WriteText("patch/" + VersionList, "[{\"versionCo");
        Publish("<html>Please sign in</html>", "AdConfig0");
        Start();

        _game.ExpectError("JsonUtil ToObject Fail");
        Assert.False(_game.Host.Files.Exists("patch/" + VersionList));
        Assert.Equal("AdConfig0", ReportedGroup);
    }

    [Fact]
    public void A_group_whose_files_are_not_json_is_refused_whole_and_the_shipped_settings_serve_in_this_start_and_the_next()
    {
        Publish(ListNaming("B"), "B");
        // One unreadable file out of four is enough to refuse the group, and not even its folder
        // may be created.
        _server.Files[PathOf("B", "Pve_AdSettingConfig")] = "<html>";
        Start();

        Assert.True(UsesShippedSettings);
        Assert.False(Directory.Exists(Path.Join(AdHotFixManager.LOCAL_PATH, "B")));

        // With the server gone, the second start has only the disk to go by, so a group kept by
        // mistake would show now.
        _server.Dispose();
        Restart();
        _game.ExpectError("the download of");
        Assert.True(UsesShippedSettings);
        Assert.Equal("AdConfig0", ReportedGroup);
    }

    [Fact]
    public void A_group_kept_from_before_that_is_not_json_does_not_serve_and_is_fetched_anew()
    {
        Publish(ListNaming("B"), "B");
        // All four kept files are spoiled. The key file is then requested once, so the good answer
        // was accepted at the first try.
        foreach (var name in GroupFiles.Keys)
            _game.Host.Files.WriteText("patch/" + PathOf("B", name), "<html>");
        Start();

        Assert.False(UsesShippedSettings);
        Assert.Equal(1, RequestsFor("B", "Pve_AdKeyConfig"));
    }

    [Fact]
    public void A_server_that_never_answers_holds_the_advertisements_back_no_longer_than_the_start_up_limit_for_each_step()
    {
        _server.IsSilent = true;
        _game.WithData();
        // Set before StartNative, which does the waiting; one second keeps the test short.
        Service.Network.startupTimeout = 1;

        // The limit is one of real time, since the server keeps to no game's clock. The version list and then the group's files
        // each wait their limit out, and no more: their retries share it, and the group's four files wait side by side.
        var waited = Stopwatch.StartNew();
        _game.StartNative();
        // At least one limit has to pass. The two steps may take a second each, and two more are
        // allowed for a slow machine.
        Assert.InRange(waited.Elapsed.TotalSeconds, 0.9, 2 + 2);
        _game.ExpectError("the download of");
        Assert.True(UsesShippedSettings);
    }

    [Fact]
    public void With_the_server_out_of_reach_the_shipped_settings_serve()
    {
        // Nothing listens any more, so the downloads fail instead of waiting as they do with a
        // silent server.
        _server.Dispose();
        Start();

        _game.ExpectError("the download of");
        Assert.True(UsesShippedSettings);
    }

    /// <summary>The store's operations, with one file that another program holds, so that it can be neither removed nor replaced.</summary>
    sealed class HeldFiles(string held) : FileOperations
    {
        public override void Delete(string path)
        {
            // Only the exact path is refused. Other deletions go through, so the rest of the
            // clean-up can be observed.
            if (path == held)
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            base.Delete(path);
        }
    }

    static string ListNaming(string group) => $$"""[{"versionCode":140,"configPath":"{{group}}"}]""";

    /// <summary>
    /// An empty group leaves two slashes in a row, and Replace joins them:
    /// assets/adConfig//Android/ becomes assets/adConfig/Android/.
    /// </summary>
    static string PathOf(string group, string name) => $"{Folder}{group}/Android/{name}.json".Replace("//", "/", StringComparison.Ordinal);

    /// <summary>
    /// Counts each request for the file, repeated tries included.
    /// </summary>
    int RequestsFor(string group, string name) => _server.Requests.Count(path => path == PathOf(group, name));

    /// <summary>
    /// Sets the list and all four files of the group, overwriting what a test changed but leaving
    /// other groups alone.
    /// </summary>
    void Publish(string versions, string group)
    {
        _server.Files[VersionList] = versions;
        foreach (var (name, text) in GroupFiles)
            _server.Files[PathOf(group, name)] = text;
    }

    /// <summary>
    /// Loads the data before the native side starts. Tests that need faults in between call the two
    /// steps themselves.
    /// </summary>
    void Start() => _game.WithData().StartNative();

    /// <summary>
    /// The files on disk carry over to the new run, and Start then repeats the whole choice of
    /// settings.
    /// </summary>
    void Restart()
    {
        _game.Relaunch();
        Start();
    }
}
