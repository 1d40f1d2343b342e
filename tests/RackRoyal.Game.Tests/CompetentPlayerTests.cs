/*
 * Plays whole levels through a CompetentPlayer, which drives the launched game until each level is
 * won.
 */
namespace RackRoyal.Game.Tests;

public class CompetentPlayerTests
{
    [Fact]
    public void A_fresh_game_is_played_through_its_first_levels_by_touches_alone()
    {
        using var game = TestGame.Launch();
        var player = new CompetentPlayer(game);

        for (var level = 1; level <= 6; level++)
            Assert.True(player.WinLevel(), $"Level {level} was not won.");

        // Each win leads on to the next level, so six wins from level 1 end on 7.
        Assert.Equal(7, game.Battle.currentMapInfo.index);
    }

    [Theory]
    [InlineData(CallPocketType.Ball8Only)]
    [InlineData(CallPocketType.All)]
    public void A_full_rack_is_broken_and_won_after_a_scratch(CallPocketType calls)
    {
        var level = Layouts.EightBall(1) with { callPocketType = calls, firstHitBallLimit = true };
        // Swaps the axes of each spot and spreads the rack by 1%, which widens the gaps between
        // balls.
        var rack = Ball8Helper.Ball8StandPosList.Select(spot => new Vector3(spot.Y, spot.X, 0) * 1.01f);
        // A ball's id is its spot's place in the list, counted from 0.
        level.ball = [.. rack.Select((spot, id) => new BallInfo { id = id, Pos = spot })];
        using var game = TestGame.Playing(level);
        var player = new CompetentPlayer(game);
        game.Scratch();

        Assert.True(player.WinLevel());
        Assert.InRange(player.Shots, 2, 20);
    }
}
