/*
 * Lets CompetentPlayer win two levels of a newly launched game, then reads the warnings and the
 * map lines from the log.
 */
namespace RackRoyal.Game.Tests.Game;

/// <summary>What normal play writes to the log: no warning, and each thing once.</summary>
public class QuietLogTests
{
    [Fact]
    public void A_first_start_and_two_won_levels_warn_of_nothing_and_log_each_map_once()
    {
        using var game = TestGame.Launch();
        var player = new CompetentPlayer(game);
        for (var level = 1; level <= 2; level++)
            Assert.True(player.WinLevel(), $"Level {level} was not won.");
        game.WaitForTurn();

        Assert.Empty(game.Warnings);
        // A map's line begins with its name, up to the first comma. Two wins give three names, as
        // the third level has started too.
        List<string> maps = [.. game.Host.Log.Select(entry => entry.Text).Where(text => text.StartsWith("map_", StringComparison.Ordinal))
            .Select(text => text[..text.IndexOf(',', StringComparison.Ordinal)])];
        Assert.Equal(["map_10_00_001", "map_10_00_002", "map_10_00_003"], maps);
    }
}
