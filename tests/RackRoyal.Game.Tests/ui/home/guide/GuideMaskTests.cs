/*
 * Checks that the guide mask limits touches to the control it points at, and that tapping that
 * control removes the mask and its finger and still opens the lucky shot. Both controls come from
 * one running battle, and touchability is read only after half a second.
 */
using RackRoyal.Game.Tests.Rewards;

namespace RackRoyal.Game.Tests;

public class GuideMaskTests
{
    [Fact]
    public void Only_the_control_pointed_at_can_be_touched_until_the_mask_is_taken_off()
    {
        using var game = TestGame.Launch();
        game.WaitForTurn();
        var (screen, tile) = (Stage.Find<BattlePanel>()!, Stage.Find<LuckyShotButton>()!);

        GuideMaskComponent.Instance.GuideRollBack(screen, screen.pauseButton);
        GuideMaskComponent.Instance.GuideRollBack(screen, tile);
        game.Run(0.5);
        Assert.Equal((true, false), (HeadlessRun.CanTouch(screen.pauseButton), HeadlessRun.CanTouch(tile)));

        GuideMaskComponent.Instance.GuideLuckyShotButton(screen, tile);
        game.Run(0.5);
        Assert.Equal((false, true), (HeadlessRun.CanTouch(screen.pauseButton), HeadlessRun.CanTouch(tile)));
        var finger = Assert.Single(Stage.FindAll<GuideChildView>()).GuideFinger;
        game.RunUntil(() => Vector2.Distance(finger.WorldPosition, tile.Node.WorldPosition) < 0.02f, seconds: 2);

        game.Tap(tile);
        // Checked straight after the tap, so the mask must be gone before the pop-up is waited
        // for.
        Assert.Empty(Stage.FindAll<GuideChildView>());
        Assert.Empty(Stage.FindAll<Foreground>());
        game.WaitFor(ViewId.LuckyShotStartPopView);
    }
}
