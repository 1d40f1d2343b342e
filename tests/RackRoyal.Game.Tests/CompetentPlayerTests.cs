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

        Assert.Equal(7, game.Battle.currentMapInfo.index);
    }
}
