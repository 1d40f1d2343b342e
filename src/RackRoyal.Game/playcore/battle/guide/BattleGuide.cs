namespace RackRoyal.Game.Battle;

/// <summary>The tutorial: shows how to aim and how to shoot, and is won by potting ball 1. It cannot be lost.</summary>
public sealed class BattleGuide : BattleLogicBase
{
    const int step = 40;
    const float endX = -150;
    const int PracticeBallId = 1;
    const float SweepSeconds = 1;
    const float StraightUp = MathF.PI / 2;
    static readonly float OnTarget = MathF.Atan2(11.05f, -4);

    GuideProcessor _panel = null!;
    float startX;

    public CueController Cue => physicScene.cueController;

    public override bool IsTargetBallValid(BallBase ball) => true;

    /// <summary>Sweeps the cue and the hand to the target and back, until the processor's routines are stopped.</summary>
    public void StartGuideAnim(GuideProcessor processor)
    {
        (_panel, startX) = (processor, processor.GetFingerX());
        processor.StartRoutine(SweepForever());
        processor.ShowOrHideFinger(true);
    }

    /// <summary>Locks the aim and moves on to the power lesson once the aim would pot the practice ball.</summary>
    public void StartCheckCueHit()
    {
        var hit = ShotPredictSystem.GetSimplePredictInfo(physicScene.World, physicScene.WhiteBallPos, Cue.currentShotInfo).hitInfo;
        if (hit.Collider?.Tag != BodyTypeTag.Ball || (double)hit.Point.X is < -4.83 or > -4.7)
            return;

        _panel.startCheck = Cue.intracable = false;
        _panel.ShowPowerSliderAnim();
    }

    protected override async Task OnBattleStart()
    {
        await UIController.Open(ViewId.GuideBattlePanel, new GuideBattlePanelModel { battle = this });
        CameraManager.Instance.BlockInput(false);
    }

    protected override void OnNextShoot(ShootResult? result)
    {
        base.OnNextShoot(result);
        if (result?.PocketBall.Exists(ball => ball.ballId == PracticeBallId) == true)
        {
            OnBattleFinish();
            EventBus.Publish(BusEventConstant.BattleNormalWin);
            return;
        }

        if (physicScene.WhiteBall.state == BallState.IntoHole)
            physicScene.UpdateWhiteBallPos(FreeSpot());
        // The cue is aimed up the table for the lesson; after it, the aim is left where the player had it.
        if (_currentShootId == 1)
            currentMapInfo.defaultShot.Dir = Vector3.UnitY;
        Cue.SetAimAble(true);
        Cue.StartAim(currentMapInfo.defaultShot);
    }

    protected override void OnPhysicPocketBall(BallBase ball, Pocket? pocket)
    {
    }

    Vector3 FreeSpot() => Enumerable.Range(0, physicScene.balls.Count).Select(place => new Vector3(0, place * -3, 0))
        .First(spot => physicScene.liveBalls.TrueForAll(ball =>
            ball == physicScene.WhiteBall || Vector2.Distance(ball.body.Position.XY, spot.XY) > 3 * PhysicConfig.BALL_RADIU));

    IEnumerable<Resume> SweepForever()
    {
        while (true)
        {
            foreach (var pause in DoGuideAnimTo(SweepSeconds))
                yield return pause;
            foreach (var pause in DoGuideAnimBack(SweepSeconds))
                yield return pause;
        }
    }

    IEnumerable<Resume> DoGuideAnimTo(float time) => Sweep(StraightUp, OnTarget, startX, endX, time);

    IEnumerable<Resume> DoGuideAnimBack(float time) =>
        Sweep(StraightUp + MathF.IEEERemainder(Cue.currentShotAngle - StraightUp, MathF.Tau), StraightUp, endX, startX, time);

    IEnumerable<Resume> Sweep(float startAngle, float angle, float fromX, float toX, float time)
    {
        for (var i = 0f; i < step; i++)
        {
            var (sin, cos) = MathF.SinCos(float.Lerp(startAngle, angle, i / step));
            Cue.currentShotInfo.Dir = new Vector3(cos, sin, 0);
            Cue.UpdateShotInfo(UITouchState.None);
            _panel.ShowFingerAnim(float.Lerp(fromX, toX, i / step));
            yield return Resume.AfterSeconds(time / step);
        }
    }
}
