using System.Text.Json.Nodes;
using CueSolo.NativeCore;
using RackRoyal.Engine.Tests.Storage;

namespace RackRoyal.Game.Tests.Data;

/// <summary>Saves that cannot be made for a while: nothing the player did is lost or torn apart, and the player is told.</summary>
public class SaveTroubleTests
{
    internal const string Failing = "Can't save right now. Keep the game open while it tries again.";
    const string Working = "Your progress is being saved again.";

    public enum Fault
    {
        /// <summary>Another program holds the file: every rename onto it is refused.</summary>
        Held,

        /// <summary>The disk is full: no draft can be written.</summary>
        Full,
    }

    [Theory]
    [InlineData(Fault.Held)]
    [InlineData(Fault.Full)]
    public void A_set_that_fails_stays_together_on_the_disk_and_reaches_it_whole_once_the_file_is_free(Fault fault)
    {
        using var game = TestGame.Bare().WithData();
        game.Run(1);
        Pay(70);
        using var watch = new DiskCopies<(int Coins, int Paid)>(game, saves => (
            Saved.Count(saves("Item"), ItemType.COIN), saves("Common")["placeCoinDict"]?["COIN_FORM_LUCKY_GIFT"]?.GetValue<int>() ?? 0));

        // Two payments while the file is held, each of coins and of their record together. A held file lets the write count, and
        // a kill leaves it to the next start; a full disk lets nothing of it count.
        Break(fault, "Item");
        Pay(5);
        game.Run(2);
        Pay(7);
        game.Run(2);
        game.ExpectError("DataBase, saving");
        Assert.Equal(fault == Fault.Held ? (82, 82) : (70, 70), watch.Last);

        // A held file is tried again a few times a minute, so the disk catches up within half a minute of its release.
        Release();
        game.Run(25);
        Assert.Empty(watch.Breaking(saves => saves.Coins == saves.Paid));
        Assert.Equal((82, 82), watch.Last);
        Assert.Contains("\"count\":82", game.FileText("Item"), StringComparison.Ordinal);

        // A payment that fails once, with nothing changed after it, still reaches the disk when the file is free.
        Break(fault, "Item");
        Pay(3);
        game.Run(1);
        game.ExpectError("DataBase, saving");
        Release();
        game.Run(25);
        Assert.Equal((85, 85), watch.Last);
        Assert.Contains("\"count\":85", game.FileText("Item"), StringComparison.Ordinal);
        Assert.Empty(watch.Breaking(saves => saves.Coins == saves.Paid));

        game.RestartWithData();
        Assert.Equal((85, 85), (DataBase.Item.GetCoinCount(), DataBase.Common.GetPlaceCoin(CoinPlace.COIN_FORM_LUCKY_GIFT)));
    }

    [Fact]
    public void The_player_hears_once_when_saving_has_failed_for_a_while_and_once_when_it_works_again()
    {
        using var game = TestGame.Launch();
        var shown = new Appearances(game, Failing, Working);

        // A moment's trouble is only logged.
        Break(Fault.Full, "Item");
        DataBase.Item.IncreaseCoin(1);
        game.Run(3);
        Release();
        game.Run(2);
        Assert.Equal((0, 0), (shown.Of(Failing), shown.Of(Working)));
        Assert.Equal(1, game.Errors.RemoveAll(error => error.Text.StartsWith("DataBase, saving Item failed", StringComparison.Ordinal)));

        // A lasting one is told once, however long it lasts and however often the table is tried, and so is its end.
        Break(Fault.Full, "Item");
        DataBase.Item.IncreaseCoin(1);
        game.Run(4.5);
        Assert.Equal(0, shown.Of(Failing));
        game.Run(20);
        Assert.Equal((1, 0), (shown.Of(Failing), shown.Of(Working)));
        Release();
        game.Run(5);
        Assert.Equal((1, 1), (shown.Of(Failing), shown.Of(Working)));
        Assert.Equal(1, game.Errors.RemoveAll(error => error.Text.StartsWith("DataBase, saving Item failed", StringComparison.Ordinal)));
        Assert.Equal(2, game.Host.Log.Count(entry => entry.Text == "DataBase, saving Item works again."));
    }

    [Fact]
    public void A_folder_that_refuses_its_files_for_half_a_minute_is_told_once_as_it_lasts_and_once_as_it_ends()
    {
        using var game = TestGame.Launch();
        var shown = new Appearances(game, Failing, Working);

        // Half a minute of play with the kit's folder refusing new files: its record of the play is tried every second, while the
        // tables, on their own turns, are written as ever. The trouble lasts until the kit's file is written, whatever else is.
        FileStore.Data.Operations = new RefusingFolder(FileStore.Data.PathOf("kit"));
        for (var second = 1; second <= 30; second++)
        {
            EventMgr.INSTANCE.user_set("second", second);
            DataBase.Item.IncreaseCoin(1);
            game.Run(1);
        }

        Assert.Equal((1, 0), (shown.Of(Failing), shown.Of(Working)));
        Assert.Equal("kit/user.json", FileStore.Data.Trouble?.Name);
        Assert.Equal(DataBase.Item.GetCoinCount(), Saved.Count(JsonNode.Parse(game.FileText("Item"))!, ItemType.COIN));
        Assert.Equal((1, 0), Told(game, "DataBase, saving kit/user.json"));

        Release();
        EventMgr.INSTANCE.user_set("second", 31);
        game.Run(2);
        Assert.Contains("\"second\": 31", File.ReadAllText(FileStore.Data.PathOf("kit/user.json")), StringComparison.Ordinal);
        Assert.Null(FileStore.Data.Trouble);
        Assert.Equal((1, 1), Told(game, "DataBase, saving kit/user.json"));
        Assert.Equal((1, 1), (shown.Of(Failing), shown.Of(Working)));
        game.ExpectError("DataBase, saving kit/user.json failed");
    }

    [Fact]
    public void A_file_that_holds_none_of_the_players_progress_is_only_logged_while_it_fails()
    {
        using var game = TestGame.Launch();
        var shown = new Appearances(game, Failing, Working);

        // The advertisement configuration, fetched anew at will, on a full disk for half a minute of play.
        const string Configuration = $"patch/{AdHotFixManager.AD_CONFIG_PATH}ad_config.json";
        FileStore.Data.Operations = new FullDisk(path => path.Contains("/patch/", StringComparison.Ordinal));
        Assert.Throws<IOException>(() => FileStore.Data.WriteText(Configuration, "{}"));
        for (var second = 1; second <= 30; second++)
        {
            DataBase.Item.IncreaseCoin(1);
            game.Run(1);
        }

        Assert.Equal((0, 0), (shown.Of(Failing), shown.Of(Working)));
        Assert.Equal(Configuration, FileStore.Data.Trouble?.Name);
        Assert.Equal(1, Told(game, $"FileStore, writing {Configuration}").Failed);

        Release();
        FileStore.Data.WriteText(Configuration, "{}");
        game.Run(1);
        Assert.Null(FileStore.Data.Trouble);
        Assert.Equal((1, 1), Told(game, $"FileStore, writing {Configuration}"));
        Assert.Equal((0, 0), (shown.Of(Failing), shown.Of(Working)));
    }

    [Fact]
    public void A_file_held_for_a_whole_session_holds_back_no_win_and_tears_none_at_a_kill()
    {
        using var game = TestGame.Launch();
        var player = new CompetentPlayer(game);
        var shown = new Appearances(game, Failing, Working);
        using var watch = new RecoveredWatch(game);
        Break(Fault.Held, "Battle");
        for (var level = 1; level <= 3; level++)
            Assert.True(player.WinLevel(), $"Level {level} was not won.");
        game.ExpectError("DataBase, saving");

        // Killed at any moment, and started once the file is free, the game has its stars and its levels together, and every win:
        // though the levels' file still holds none of them, the writes that wait for it are listed.
        Assert.Empty(watch.Breaking(win => win.Stars == win.LevelStars));
        Assert.Equal((9, 4), (watch.Last.Stars, watch.Last.MaxUnlock));
        Assert.Contains("\"MaxUnlockLevelIndex\":1,", game.FileText("Battle"), StringComparison.Ordinal);
        Release();
        game.Run(25);
        Assert.Contains("\"MaxUnlockLevelIndex\":4,", game.FileText("Battle"), StringComparison.Ordinal);
        Assert.Equal((9, 4), (watch.Last.Stars, watch.Last.MaxUnlock));
        Assert.Empty(watch.Breaking(win => win.Stars == win.LevelStars));
        Assert.Equal((1, 1), (shown.Of(Failing), shown.Of(Working)));

        game.Restart();
        Assert.Equal(4, game.Battle.currentMapInfo.index);
    }

    [Fact]
    public void A_file_freed_just_before_the_quit_takes_every_win_at_the_quit()
    {
        using var game = TestGame.Launch();
        var player = new CompetentPlayer(game);
        Break(Fault.Held, "Battle");
        for (var level = 1; level <= 2; level++)
            Assert.True(player.WinLevel(), $"Level {level} was not won.");
        game.ExpectError("DataBase, saving");
        Release();

        // The quit comes long before the next try that the back-off allows; the disk, as it stands once the game is gone, has both.
        var (battle, lists) = ("", Array.Empty<string>());
        game.Relaunch(() => (battle, lists) = (
            File.ReadAllText(Path.Combine(game.DataFolder, "Battle")), Directory.GetFiles(game.DataFolder, ".replacing.*")));
        Assert.Contains("\"MaxUnlockLevelIndex\":3,", battle, StringComparison.Ordinal);
        Assert.Empty(lists);
    }

    static void Pay(int coins) => DataBase.SaveTogether(() =>
    {
        DataBase.Item.IncreaseCoin(coins);
        DataBase.Common.IncreasePlaceCoin(coins, CoinPlace.COIN_FORM_LUCKY_GIFT);
    });

    static void Break(Fault fault, string file)
    {
        bool Aimed(string path) => Path.GetFileName(path).StartsWith(file + ".", StringComparison.Ordinal);
        FileStore.Data.Operations = fault == Fault.Held
            ? new FaultyFiles { Counts = Aimed, RefuseAt = 1, Refusals = 1_000_000 }
            : new FullDisk(Aimed);
    }

    static void Release() => FileStore.Data.Operations = new FileOperations();

    /// <summary>How many times the log told that a trouble started, and that it ended.</summary>
    static (int Failed, int Works) Told(TestGame game, string trouble)
    {
        int Lines(string start) => game.Host.Log.Count(entry => entry.Text.StartsWith(start, StringComparison.Ordinal));
        return (Lines($"{trouble} failed"), Lines($"{trouble} works again."));
    }

    /// <summary>A disk with no room left for a file: each of its drafts fails as it is written.</summary>
    sealed class FullDisk(Func<string, bool> aimed) : FileOperations
    {
        readonly HashSet<Stream> _aimed = [];

        public override Stream Create(string path)
        {
            var stream = base.Create(path);
            if (aimed(path))
                _aimed.Add(stream);
            return stream;
        }

        public override void Write(Stream stream, ReadOnlySpan<byte> bytes)
        {
            if (_aimed.Contains(stream))
                throw new IOException("No space left on device");
            base.Write(stream, bytes);
        }
    }

    /// <summary>A folder that refuses new files, as one made unchangeable does; the other files go on as the given operations do.</summary>
    sealed class RefusingFolder(string folder, FileOperations? others = null) : FileOperations
    {
        readonly FileOperations _others = others ?? new FileOperations();

        public override Stream Create(string path) => Path.GetDirectoryName(path) == folder
            ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : _others.Create(path);

        public override void Write(Stream stream, ReadOnlySpan<byte> bytes) => _others.Write(stream, bytes);

        public override void Move(string from, string to) => _others.Move(from, to);
    }

    /// <summary>
    /// The stars and levels that a start would find if the game were killed after this frame and the file then freed: the folder as
    /// it stands, opened afresh, which finishes any write it lists.
    /// </summary>
    sealed class RecoveredWatch(TestGame game) : IDisposable
    {
        readonly DiskCopies<Win> _copies = new(game, saves => new Win(
            saves("User")["Stars"]!.GetValue<int>(),
            saves("Battle")["LevelRecord"]!.AsObject().Sum(level => level.Value!["Stars"]!.GetValue<int>()),
            saves("Battle")["MaxUnlockLevelIndex"]!.GetValue<int>()));

        public Win Last => _copies.Last;

        public List<Win> Breaking(Func<Win, bool> rule) => _copies.Breaking(rule);

        public void Dispose() => _copies.Dispose();
    }

    sealed record Win(int Stars, int LevelStars, int MaxUnlock);

    /// <summary>
    /// Copies the data folder at the end of each frame that changed it, opens the copy as a start would, which finishes any write it
    /// lists, and reads its saves.
    /// </summary>
    sealed class DiskCopies<T> : IDisposable
    {
        readonly TestGame _game;
        readonly Func<Func<string, JsonNode>, T> _read;
        readonly string _copy = HeadlessRun.ScratchFolder();
        Dictionary<string, byte[]> _last = [];

        public DiskCopies(TestGame game, Func<Func<string, JsonNode>, T> read)
        {
            (_game, _read) = (game, read);
            Look();
            game.Stepped += Look;
        }

        public List<T> Readings { get; } = [];

        public T Last => Readings[^1];

        public List<T> Breaking(Func<T, bool> rule) => [.. Readings.Where(reading => !rule(reading))];

        public void Dispose()
        {
            _game.Stepped -= Look;
            Directory.Delete(_copy, recursive: true);
        }

        void Look()
        {
            var files = Directory.GetFiles(_game.DataFolder).Where(path => Path.GetFileName(path) != ".lock")
                .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
            var same = files.Count == _last.Count
                && files.All(file => _last.TryGetValue(file.Key, out var bytes) && bytes.SequenceEqual(file.Value));
            if (same)
                return;

            _last = files;
            Directory.Delete(_copy, recursive: true);
            Directory.CreateDirectory(_copy);
            foreach (var (name, bytes) in files)
                File.WriteAllBytes(Path.Combine(_copy, name), bytes);
            using (LockedFolder.Take(_copy, flushToDisk: false))
            {
            }

            Readings.Add(_read(name => JsonNode.Parse(File.ReadAllText(Path.Combine(_copy, name)))!));
        }
    }
}
