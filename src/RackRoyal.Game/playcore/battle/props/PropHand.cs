namespace RackRoyal.Game.Battle;

/// <summary>A hand that takes the player's hardest ball off the table, as if it had been potted.</summary>
public sealed class PropHand : PropBase
{
    protected override async Task UseProcess()
    {
        Log.Debug(">>>PropHand> use ");
        await Apply(TakeBall);

        // After a winning grab the screen stays deaf, as it does after a winning shot.
        if (battle is BattleNormalBase { ballLeft: [], _currentShootId: > 0, _isIntracable: false })
            CameraManager.Instance.BlockInput(true);
        Dispose();
    }

    async Task TakeBall()
    {
        var rules = (BattleNormalBase)battle;
        if (rules.GetRandomTargetBall(true) is not { } ball)
        {
            Log.Warning("====> PropHand can not find any target ball....");
            return;
        }

        var cue = battle.physicScene.cueController;
        cue.HideCue(false);
        await new TakeBallFinger(ball, null).TakeAway();
        rules.OnBallIntoHoleByProp(ball);
        cue.ShowCue(false);
        cue.UpdateShotInfo(UITouchState.None);
    }
}
