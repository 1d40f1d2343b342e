/*
 * Unlocks the cue ball as the prop is used, and locks it again when PropBase has counted the
 * prop's last shot; a bare Dispose would leave it unlocked.
 */
namespace RackRoyal.Game.Battle;

/// <summary>Ball in hand for the coming shot.</summary>
public sealed class PropFreeWhiteBall : PropBase
{
    protected override Task UseProcess()
    {
        Log.Debug(">>>PropFreeWhiteBall> use prop free whiteball!");
        return Apply(() =>
        {
            battle.physicScene.cueController.SetMoveAble(true);
            return Task.CompletedTask;
        });
    }

    protected override void CompleteProcess()
    {
        Log.Debug(">>>PropFreeWhiteBall> prop free whiteball round complete!");
        battle.physicScene.cueController.SetMoveAble(false);
    }
}
