namespace RackRoyal.Game.Tests.Data;

/// <summary>A save that cannot be read: the player hears what starts afresh, and the damaged file is kept as it was.</summary>
public class DamagedSaveTests
{
    const string Kept = " A copy of the damaged file was kept.";
    const string Levels = "Your levels could not be read: play starts again from level 1.";
    const string Coins = "Your coins and props could not be read and start afresh.";

    [Fact]
    public void The_player_hears_once_after_the_start_up_of_each_damaged_save_and_its_bytes_are_kept_as_they_were()
    {
        using var game = TestGame.Launch();
        Assert.True(new CompetentPlayer(game).WinLevel());
        var shown = new Appearances(game, Levels + Kept, Coins + Kept);
        byte[] levels = Garbage(400, seed: 1), coins = Garbage(50, seed: 2);

        game.Restart(() => game.UseFiles(files => files.WriteAll(("Battle", levels), ("Item", coins))));
        game.Run(15);
        Assert.Equal((1, 1, 0), (shown.Of(Levels + Kept), shown.Of(Coins + Kept), shown.DuringStartUp));
        Assert.Equal(levels, File.ReadAllBytes(Path.Combine(game.DataFolder, "Battle.broken")));
        Assert.Equal(coins, File.ReadAllBytes(Path.Combine(game.DataFolder, "Item.broken")));

        // The next start finds the saves sound again, and says nothing.
        game.Restart();
        game.Run(15);
        Assert.Equal((1, 1), (shown.Of(Levels + Kept), shown.Of(Coins + Kept)));
    }

    [Fact]
    public void Each_damage_keeps_a_copy_of_its_own_and_none_overwrites_an_older_one()
    {
        using var game = TestGame.Bare().WithData();
        for (var damage = 1; damage <= 6; damage++)
            game.RestartWithData(() => game.WithFile("Battle", Invariant($"{{\"damage\":{damage}")));

        string[] copies = ["Battle.broken", "Battle.broken.1", "Battle.broken.2", "Battle.broken.3", "Battle.broken.4"];
        Assert.Equal(
            ["{\"damage\":1", "{\"damage\":2", "{\"damage\":3", "{\"damage\":4", "{\"damage\":5"],
            Array.ConvertAll(copies, game.FileText));
        Assert.Contains("Table:Battle was not kept aside: 5 damaged copies of it are kept already.", game.Warnings);
        Assert.Equal(copies, Directory.GetFiles(game.DataFolder, "Battle.broken*").Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_copy_that_cannot_be_made_is_only_logged_and_never_tried_again()
    {
        using var game = TestGame.Launch();
        var shown = new Appearances(game, Levels, Levels + Kept, SaveTroubleTests.Failing);

        // A folder stands where the copy would go.
        game.Restart(() =>
        {
            game.WithFile("Battle", "{");
            Directory.CreateDirectory(Path.Combine(game.DataFolder, "Battle.broken"));
        });
        game.Run(15);

        Assert.Equal((1, 0, 0), (shown.Of(Levels), shown.Of(Levels + Kept), shown.Of(SaveTroubleTests.Failing)));
        Assert.Contains(game.Warnings, warning => warning.StartsWith("Table:Battle could not be kept aside.", StringComparison.Ordinal));
        Assert.Empty(FileStore.Data.Troubles);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.writing"));
    }

    [Fact]
    public void The_log_keeps_only_the_start_of_a_long_damaged_save()
    {
        var text = "{" + new string('x', 20 << 20);
        using var game = TestGame.Bare().WithFile("Battle", text).WithData();

        var warning = Assert.Single(game.Warnings, warning => warning.StartsWith("Table:Battle load failed.", StringComparison.Ordinal));
        Assert.InRange(warning.Length, 1000, 1100);
        Assert.EndsWith(Invariant($"… ({text.Length} characters in all)"), warning, StringComparison.Ordinal);
        Assert.Equal(text.Length, new FileInfo(Path.Combine(game.DataFolder, "Battle.broken")).Length);
    }

    static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
