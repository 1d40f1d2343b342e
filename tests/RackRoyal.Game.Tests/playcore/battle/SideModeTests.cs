/*
 * Asks for a pause and leaves the level at once, then waits three seconds so that a late pause
 * view would show.
 */
namespace RackRoyal.Game.Tests;

public class SideModeTests
{
    [Fact]
    public void A_pause_asked_for_while_leaving_a_level_does_not_stay_over_the_next()
    {
        using var game = TestGame.Launch();
        game.WaitForTurn();
        Stage.Find<BattlePanel>()!.OnPauseButtonClick();
        game.Tap("Lucky");
        game.Run(3);

        Assert.IsType<BattleLuckyShot>(game.Battle);
        Assert.False(UIController.IsOpen(ViewId.PauseView));
    }
}
