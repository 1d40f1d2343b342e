namespace RackRoyal.Game.Battle;

// Getting the table ready for a shot: ball in hand, the called pocket and the opening aim.
public abstract partial class BattleNormalBase
{
    /// <summary>The shot that is always aimed for the player, and by which the frame rate has been sampled.</summary>
    const int SecondShot = 2;

    CueController Cue => physicScene.cueController;

    public bool CheckNeedCallPocket() =>
        currentMapInfo.callPocketType == CallPocketType.All
        || (currentMapInfo.callPocketType == CallPocketType.Ball8Only && ballLeft.Count == 1);

    /// <summary>A ball for the hand prop. A smart choice is one with no direct shot or, failing that, the hardest.</summary>
    public virtual BallBase? GetRandomTargetBall(bool smart)
    {
        var candidates = GetBallsCanShootNow();
        if (smart && DirectShots() is { Count: > 0 } shots)
        {
            candidates.RemoveAll(ball => shots.Exists(shot => shot.ballToPocketInfo.ball == ball));
            if (candidates.Count == 0)
                return shots[^1].ballToPocketInfo.ball;
        }

        return RandomUtils.RandomElement(candidates);
    }

    // The state comes first, as in every other round: a pocket call switches off controls that the state switches on.
    void ReopenRound()
    {
        EnterState(BattleState.RoundStart);
        OnRoundContinue(false);
    }

    void OnRoundContinue(bool isRollBack)
    {
        filterData.ContinueBattle();

        var scratched = physicScene.WhiteBall.state == BallState.IntoHole;
        if (scratched)
            physicScene.UpdateWhiteBallPos(Vector3.Zero);
        Cue.SetMoveAble(scratched || (isRollBack && filterData.lastRoundInfo.isFreeBall));

        var mustCall = CheckNeedCallPocket();
        if (mustCall)
            physicScene.table.StartCallPocket();
        Cue.SetAimAble(!mustCall);
        Cue.StartAim(OpeningAim());

        if (_currentShootId == SecondShot)
            PerformanceController.Instance.SetRenderScaleByFps();
    }

    void OnUICallPocket(Pocket pocket)
    {
        physicScene.table.CallPocket(pocket);
        Cue.SetAimAble(true);
    }

    ShotInfo OpeningAim()
    {
        if (_currentShootId <= DefaultConfigAccessor.INSTANCE.GetAutoAimCount())
            return GetRanShotDir(true);
        if (_currentShootId > 1)
            return GetRanShotDir(_currentShootId == SecondShot || filterData.invalidCueCount >= currentMapInfo.autoAimCueCount);

        var shot = currentMapInfo.defaultShot;
        if (currentMapInfo.type == BattleType.Boss)
            shot.Dir = GetRanShotDir(false).Dir;
        else if (currentMapInfo.type == BattleType.Guide)
            shot.Dir = Vector3.UnitY;
        return shot;
    }

    ShotInfo GetRanShotDir(bool needAutoAim)
    {
        var direction = DirectShots() switch
        {
            [var best, ..] when needAutoAim => best.shootDir,
            [var best, ..] => PoolPhysicsHelper.GetShootBallRandomDir(best.whiteBallPos, best.ballToPocketInfo.ballPos),
            _ => Vector3.UnitY,
        };
        return new ShotInfo(direction, Vector2.Zero, 1);
    }

    /// <summary>The pots on offer without a cushion, best first.</summary>
    List<ShootSolutionInfo> DirectShots() => [.. PoolPhysicsHelper.GetSolutions(GetBallsCanShootNow(), true, false).Order()];
}
