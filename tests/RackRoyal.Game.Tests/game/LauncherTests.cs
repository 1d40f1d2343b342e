/*
 * Follows the game from its start to its first level, through starts that fail, and through pauses
 * and restarts. Most tests boot or launch a TestGame, change one condition, such as the server,
 * the asset folder or the platform, and run frames until a text, an event or an exit code appears.
 * The saving tests change the coins and look for them in the file or after a restart. AssetCopy
 * gives a test its own assets to damage, and PaysOnLeaving changes the data during the teardown
 * itself.
 */
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Tests.Flow;

public class LauncherTests
{
    [Fact]
    public void The_start_up_screen_counts_its_dots_and_gives_way_to_level_1()
    {
        using var game = TestGame.Boot();

        game.RunUntil(() => game.Texts.Contains("Loading.."));
        game.WaitForFirstShot();
        game.RunUntil(() => game.Events(EventPlace.vexu_launcher_gohomefinish).Count > 0);
        game.Run(1);

        // The start-up screen has to be gone from the open views, and its closing is the only one
        // reported so far.
        Assert.Equal([ViewId.BattlePanel], UIController.Instance.OpenViews);
        Assert.Equal(1, game.Battle.currentMapInfo.index);
        Assert.Contains("bgm_1", game.Host.Sound.Played);
        Assert.Equal(["StartupView"], game.Events(EventPlace.vexu_window_close).Select(close => close["viewId"]));
        Assert.DoesNotContain(game.Host.Log, entry => entry.Text.Contains("is not present", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_names_a_server_only_when_one_was_given(bool given)
    {
        using var server = new LoopbackServer(GameConstant.VERSION_NAME);
        using var game = TestGame.Launch(configure: given ? server.Configure : null);
        game.Run(1);

        // Addresses are recognised by their "://", so a server logged without a scheme would not
        // be noticed here.
        var addresses = game.Host.Log.Where(entry => entry.Text.Contains("://", StringComparison.Ordinal)).Select(entry => entry.Text);
        if (given)
            Assert.Contains(addresses, text => text.Contains(server.Address.Authority, StringComparison.Ordinal));
        else
            Assert.Empty(addresses);

        // This server has none of the advertisement files, whose want is an error once their tries run out, on a busy machine too.
        game.Errors.RemoveAll(error => error.Text.StartsWith("AdHotFixManager, the download of", StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_configuration_is_told_to_the_player_and_ends_the_program()
    {
        // Declared before the game, so it is disposed after it, and the folder is not deleted
        // under a running game.
        using var assets = new AssetCopy();
        File.WriteAllText(Path.Combine(assets.Folder, Config.GetAssetId("Default_RemoteConfig")), "not JSON");
        using var game = TestGame.Boot(configure: options => options with { AssetFolder = assets.Folder });

        game.RunUntil(() => game.Texts.Contains("Sorry!"));
        // The message comes first and the exit some time later, so the player has a chance to read
        // it.
        game.RunUntil(() => game.Host.Game.Exit is not null, seconds: 6);

        Assert.Equal(1, game.Host.Game.Exit!.Code);
        Assert.Equal("false", Assert.Single(game.Events(EventPlace.vexu_launcher_finished))["state"]);
        Assert.False(DataBase.hadLoad);
        game.Errors.Clear();
    }

    [Fact]
    public void A_native_side_that_fails_ends_the_program_too()
    {
        using var game = TestGame.Boot(configure: options => options with { Platform = null });

        game.RunUntil(() => game.Host.Game.Exit is { Code: 1 }, seconds: 6);

        game.ExpectError(nameof(PlatformNotSupportedException));
    }

    /// <summary>
    /// The rows sit on either side of the limit: exactly 25 seconds is still a short pause.
    /// </summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void A_pause_saves_everything_and_a_long_one_is_announced(int seconds, bool announced)
    {
        using var game = TestGame.Launch();
        // Listening has to begin before the pause, or the announcement would be missed.
        var heard = game.Overhear(BusEventConstant.ApplicationPauseTimeout);
        DataBase.Item.IncreaseCoin(4321);

        game.Host.IsMinimised = true;
        // No frame is run between minimising and this read, so the save must be written during the
        // switch itself.
        Assert.Contains("4321", game.FileText("Item"), StringComparison.Ordinal);

        // The session's clock is in that save too, and nothing is left over for a write that a paused game may never make.
        var clock = game.FileText("TimeFliter");
        Assert.Equal(TimeUtils.GetCurrentTimeUnix(), JsonNode.Parse(clock)!["curLogoutTime"]!.GetValue<long>());
        Assert.False(DataBase.TimeFilter.IsDirty);
        // Only the clock moves here. No frames run, as in a game that is paused.
        game.Time.Advance(TimeSpan.FromSeconds(seconds));
        game.Host.IsMinimised = false;

        Assert.Equal(announced, heard.Count == 1);
        game.Run(0.5f);
        // Coming back and playing on for half a second must not write the timers' file again.
        Assert.Equal(clock, game.FileText("TimeFliter"));
    }

    [Fact]
    public void A_reward_that_a_screen_pays_as_it_is_destroyed_is_in_the_last_save()
    {
        using var game = TestGame.Launch();
        UIRoot.Instance.popupLayer.Holding(new PaysOnLeaving());

        // The restart destroys the component, which pays its 70 coins only then. They are found
        // afterwards only if the save is written after the scene is taken down.
        game.Restart();

        Assert.Equal(70, DataBase.Item.GetCoinCount());
    }

    sealed class PaysOnLeaving : Component
    {
        protected override void OnDestroy() => DataBase.Item.IncreaseCoin(70);
    }

    /// <summary>The shipped assets without their sounds and maps, in a folder that a test may damage.</summary>
    sealed class AssetCopy : IDisposable
    {
        public AssetCopy()
        {
            // Folder can be used here because property initialisers run before the constructor's
            // body.
            var (shipped, copy) = (Path.Combine(AppContext.BaseDirectory, "assets"), new FileStore(Folder, flushToDisk: false));
            var files = Directory.GetFiles(shipped, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(shipped, file));
            // Only the name of the folder directly above a file is compared, so files in deeper
            // folders under these two would be copied.
            foreach (var file in files.Where(file => Path.GetFileName(Path.GetDirectoryName(file)) is not ("audio" or "Maps")))
                copy.WriteBytes(file, File.ReadAllBytes(Path.Combine(shipped, file)));
        }

        public string Folder { get; } = HeadlessRun.ScratchFolder();

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }
}
