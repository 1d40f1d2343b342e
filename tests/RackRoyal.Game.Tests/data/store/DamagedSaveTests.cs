/*
 * Checks what happens when a save is damaged, empty, replaced by a folder or not readable. A
 * damaged save is moved aside under a .broken name, its table starts afresh and is written again,
 * and the player is told once, after the start-up screen. A test puts the bad file in place, or
 * swaps FileStore.Data.Operations for one that fails in a chosen way, starts the game and compares
 * files, messages and log. A save that the account may not read is treated differently: the start
 * stops and the file is left alone.
 */
namespace RackRoyal.Game.Tests.Data;

/// <summary>A save that cannot be read: the player hears what starts afresh, and the damaged file is kept as it was.</summary>
public class DamagedSaveTests
{
    /// <summary>
    /// Starts with a space because it is appended to the Levels or Coins message to form the whole
    /// notice.
    /// </summary>
    const string Kept = " A copy of the damaged file was kept.";
    const string Levels = "Your levels could not be read: play starts again from level 1.";
    const string Coins = "Your coins and props could not be read and start afresh.";

    [Fact]
    public void The_player_hears_once_after_the_start_up_of_each_damaged_save_and_its_bytes_are_kept_as_they_were()
    {
        using var game = TestGame.Launch();
        Assert.True(new CompetentPlayer(game).WinLevel());
        // Created before the restart, since it counts from the steps that follow; its counts carry
        // on over later restarts.
        var shown = new Appearances(game, Levels + Kept, Coins + Kept);
        byte[] levels = Garbage(400, seed: 1), coins = Garbage(50, seed: 2);

        // The damage is done within the restart, so that the start which follows is the one that
        // meets it.
        game.Restart(() => game.UseFiles(files => files.WriteAll(("Battle", levels), ("Item", coins))));
        game.Run(15);
        Assert.Equal((1, 1, 0), (shown.Of(Levels + Kept), shown.Of(Coins + Kept), shown.DuringStartUp));
        Assert.Equal(levels, File.ReadAllBytes(Path.Combine(game.DataFolder, "Battle.broken")));
        Assert.Equal(coins, File.ReadAllBytes(Path.Combine(game.DataFolder, "Item.broken")));

        // The next start finds the saves sound again, and says nothing.
        game.Restart();
        game.Run(15);
        // Still 1 each in the running count, so this start added no notice.
        Assert.Equal((1, 1), (shown.Of(Levels + Kept), shown.Of(Coins + Kept)));
    }

    [Fact]
    public void Each_damage_keeps_a_copy_of_its_own_none_overwrites_an_older_one_and_one_that_comes_back_costs_no_more()
    {
        using var game = TestGame.Bare().WithData();
        // Each text lacks its closing brace and so is no valid JSON, and each differs, so six
        // copies are due.
        for (var damage = 1; damage <= 6; damage++)
            game.RestartWithData(() => game.WithFile("Battle", Invariant($"{{\"damage\":{damage}")));
        // The bytes of damage 2 come back. They match a copy already kept, so no seventh file may
        // appear.
        game.RestartWithData(() => game.WithFile("Battle", "{\"damage\":2"));

        string[] copies = ["Battle.broken", "Battle.broken.1", "Battle.broken.2", "Battle.broken.3", "Battle.broken.4", "Battle.broken.5"];
        Assert.Equal(
            ["{\"damage\":1", "{\"damage\":2", "{\"damage\":3", "{\"damage\":4", "{\"damage\":5", "{\"damage\":6"],
            Array.ConvertAll(copies, game.FileText));
        Assert.Equal(copies, Directory.GetFiles(game.DataFolder, "Battle.broken*").Select(Path.GetFileName).Order());
        // The first copy has no number, so damage 2 is the one in Battle.broken.1.
        Assert.Contains("Table:Battle, the damaged file is kept as Battle.broken.1.", Infos(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_save_or_a_folder_in_its_place_is_told_as_damage_set_aside_and_written_again(bool folder)
    {
        using var game = TestGame.Launch();
        Assert.True(new CompetentPlayer(game).WinLevel());
        var shown = new Appearances(game, Levels + Kept, SaveTroubleTests.Failing);
        var (battle, broken) = (Path.Combine(game.DataFolder, "Battle"), Path.Combine(game.DataFolder, "Battle.broken"));

        game.Restart(() =>
        {
            // The file has to go first, as a folder cannot be created where a file of that name
            // stands.
            File.Delete(battle);
            if (folder)
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(battle).FullName, "inside"), "kept");
            else
                File.WriteAllBytes(battle, []);
        });
        game.Run(15);

        Assert.Equal((1, 0), (shown.Of(Levels + Kept), shown.Of(SaveTroubleTests.Failing)));
        Assert.Contains(folder ? "Table:Battle load failed: a folder stands in its place." : "Table:Battle load failed: the file is empty.",
            game.Warnings);
        // A folder is moved whole, with what was inside it; an empty file is kept as an empty
        // file.
        Assert.Equal(folder ? "kept" : "", File.ReadAllText(folder ? Path.Combine(broken, "inside") : broken));
        Assert.Contains("\"MaxUnlockLevelIndex\":1,", game.FileText("Battle"), StringComparison.Ordinal);
    }

    /// <summary>
    /// The damaged save has 100,000 bytes and the disk takes 20,000 more, so a copy would fail.
    /// Renaming writes no bytes, which leaves the room for the fresh save.
    /// </summary>
    [Fact]
    public void A_damaged_save_on_a_nearly_full_disk_is_set_aside_whole_before_it_is_written_afresh()
    {
        var levels = Garbage(100_000, seed: 3);
        using var game = TestGame.Bare();
        File.WriteAllBytes(Path.Combine(game.DataFolder, "Battle"), levels);

        // Room for a few fresh saves, not for a copy of the damaged one.
        FileStore.Data.Operations = new NearlyFullDisk(room: 20_000);
        game.WithData();
        game.Run(1);
        DataBase.SaveAll();

        Assert.Equal(levels, File.ReadAllBytes(Path.Combine(game.DataFolder, "Battle.broken")));
        Assert.Contains("\"MaxUnlockLevelIndex\":1,", game.FileText("Battle"), StringComparison.Ordinal);
        // The notice is still owed to the player; the flag is true because the damaged file was
        // kept, and false in the test below, where it could not be moved.
        Assert.Equal([(Tables.Battle, true)], DataBase.Untold);
    }

    /// <summary>
    /// While the damaged file cannot be renamed, the table's save is held back instead of
    /// overwriting it. Once renaming works again, the next second of play sets the file aside and
    /// writes the save.
    /// </summary>
    [Fact]
    public void A_damaged_save_that_cannot_be_set_aside_stays_as_it_was_and_unsaved_until_it_can_be()
    {
        using var game = TestGame.Bare().WithFile("Battle", "{\"damaged\":");
        FileStore.Data.Operations = new RefusingRenames();
        game.WithData();
        // Changes the table, so that it has something to save.
        DataBase.Battle.CurrentPlayLevelIndex = 1;
        game.Run(3);
        DataBase.SaveAll();

        Assert.Equal("{\"damaged\":", game.FileText("Battle"));
        Assert.Equal([(Tables.Battle, false)], DataBase.Untold);
        Assert.Contains(game.Warnings, warning => warning.StartsWith("Table:Battle could not be set aside", StringComparison.Ordinal));
        Assert.Equal(["Battle"], DataBase.Unsaved().Select(table => table.Name));
        game.ExpectError("DataBase, saving Battle failed. 'Battle' is damaged, and is kept until it can be set aside");

        FileStore.Data.Operations = new FileOperations();
        game.Run(1);
        Assert.Equal("{\"damaged\":", game.FileText("Battle.broken"));
        Assert.Contains("\"MaxUnlockLevelIndex\":1,", game.FileText("Battle"), StringComparison.Ordinal);
        Assert.Empty(DataBase.Unsaved());
    }

    [Fact]
    public void A_notice_owed_outlives_a_quit_on_the_start_up_screen_and_shows_once_at_the_next_start()
    {
        using var game = TestGame.Launch();
        Assert.True(new CompetentPlayer(game).WinLevel());
        var shown = new Appearances(game, Levels + Kept);

        // The damage is found, the copy made and the save written afresh; the player closes the game before the start-up screen goes.
        game.Relaunch(() => game.WithFile("Battle", "{"));
        // Loading is done here, and the second that follows gives the fresh save time to be
        // written while the start-up screen is still open.
        game.RunUntil(() => DataBase.hadLoad);
        game.Run(1);
        Assert.True(UIController.IsOpen(ViewId.StartupView));
        game.Restart();
        // The save on disk is sound again, so the next start finds no damage. A notice shown then
        // can only come from a record of what the player is still owed.
        Assert.Contains("\"MaxUnlockLevelIndex\":1,", game.FileText("Battle"), StringComparison.Ordinal);

        game.Run(15);
        Assert.Equal((1, 0), (shown.Of(Levels + Kept), shown.DuringStartUp));
        game.Restart();
        game.Run(15);
        // Having been shown, the notice is no longer owed, and the count stays at 1.
        Assert.Equal(1, shown.Of(Levels + Kept));
    }

    /// <summary>
    /// The file may be perfectly good, so it is neither replaced nor set aside: the game shows an
    /// apology, exits with code 1 and leaves the save as it was.
    /// </summary>
    [Fact]
    public void A_save_that_the_account_may_not_read_stops_the_start_and_the_message_says_which_why_and_what_would_do()
    {
        using var game = TestGame.Boot();
        var battle = Path.Combine(game.DataFolder, "Battle");
        File.WriteAllText(battle, "{\"MaxUnlockLevelIndex\":400}");
        // Put in place before the game has loaded its data, so the first read of Battle already
        // fails.
        FileStore.Data.Operations = new Unreadable(battle);

        game.RunUntil(() => game.Texts.Contains("Sorry!"));
        game.RunUntil(() => game.Host.Game.Exit is not null, seconds: 6);
        game.ExpectError(nameof(UnreadableSaveException));

        Assert.Equal(
            (1, $"RackRoyal cannot read your saved progress in '{battle}': permission denied. Let your account read and write that file "
                + "(make it yours, or give it the permission), then start RackRoyal again."),
            (game.Host.Game.Exit!.Code, game.Host.Game.Exit.Message));
        Assert.Equal("{\"MaxUnlockLevelIndex\":400}", File.ReadAllText(battle));
        Assert.Empty(Directory.GetFileSystemEntries(game.DataFolder, "Battle.broken*"));
    }

    [Fact]
    public void The_log_keeps_only_the_start_of_a_long_damaged_save()
    {
        // One brace and 20 × 1,048,576 letters make 20,971,521 characters. The warning is cut to
        // about a thousand and ends with the full length.
        var text = "{" + new string('x', 20 << 20);
        using var game = TestGame.Bare().WithFile("Battle", text).WithData();

        var warning = Assert.Single(game.Warnings, warning => warning.StartsWith("Table:Battle load failed.", StringComparison.Ordinal));
        Assert.InRange(warning.Length, 1000, 1100);
        Assert.EndsWith(Invariant($"… ({text.Length} characters in all)"), warning, StringComparison.Ordinal);
        // The text is plain ASCII, one byte a character, so the file's length equals the text's.
        Assert.Equal(text.Length, new FileInfo(Path.Combine(game.DataFolder, "Battle.broken")).Length);
    }

    /// <summary>
    /// The same seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    static IEnumerable<string> Infos(TestGame game) =>
        game.Host.Log.Where(entry => entry.Level == LogLevel.Info).Select(entry => entry.Text);

    /// <summary>A disk with room for so many bytes more: a write that would pass them fails, as a full disk fails it.</summary>
    sealed class NearlyFullDisk(long room) : FileOperations
    {
        long _room = room;

        public override void Write(Stream stream, ReadOnlySpan<byte> bytes)
        {
            // The room shrinks before the test and is not given back, so once a write has failed,
            // later ones fail too: with 5,000 left, a write of 10,000 leaves -5,000. Throwing
            // before the base call keeps the failed bytes out of the stream.
            if ((_room -= bytes.Length) < 0)
                throw new IOException("No space left on device");
            base.Write(stream, bytes);
        }
    }

    /// <summary>A folder in which nothing may be renamed but a draft, as where the damaged file is held by another program.</summary>
    sealed class RefusingRenames : FileOperations
    {
        public override void Rename(string from, string to) => throw new IOException("The process cannot access the file.");
    }

    /// <summary>A file that the player's account may not read.</summary>
    sealed class Unreadable(string path) : FileOperations
    {
        /// <summary>
        /// Only this exact path is refused; other files are read as usual, so the failure can be
        /// traced to one save.
        /// </summary>
        public override byte[] Read(string file) =>
            file == path ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : base.Read(file);
    }
}
