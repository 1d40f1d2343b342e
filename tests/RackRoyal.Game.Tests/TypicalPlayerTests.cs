/*
 * Lets the simulated player play one open level under several seeds, twice per seed. Both runs
 * must give the same shots and frame count.
 */
namespace RackRoyal.Game.Tests;

public class TypicalPlayerTests
{
    /// <summary>Four balls in the open, which the competent player pots in four shots.</summary>
    static readonly Vector2[] Open = [new(2.5f, 6), new(-2, -5), new(3, -2), new(-3, 8)];

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void An_open_table_is_won_after_a_few_misses_and_the_same_seed_plays_the_same_game(int seed)
    {
        var (shots, frames) = Play(seed);
        var again = Play(seed);

        // Four balls need four shots, so a lower bound of five demands at least one miss.
        Assert.InRange(shots, Open.Length + 1, TypicalPlayer.Patience - 1);
        Assert.Equal((shots, frames), again);
    }

    static (int Shots, long Frames) Play(int seed)
    {
        var level = Layouts.Targets(Open.Length, 1, 2, 3, 4);
        // Ball 0 comes from the generated level, and the spots take ids 1 to 4.
        level.ball = [level.ball[0], .. Open.Select((spot, i) => new BallInfo { id = i + 1, Pos = new Vector3(spot, 0) })];
        using var game = TestGame.Playing(level);
        var player = new TypicalPlayer(game, seed);

        Assert.True(player.WinLevel(), $"Not won in {player.Shots} shots.");
        return (player.Shots, game.Frames);
    }
}
