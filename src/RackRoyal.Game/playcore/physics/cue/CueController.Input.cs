/*
 * Turns player input into changes of currentShotInfo or of the cue ball's place. A press decides
 * what the whole gesture does: close to a movable cue ball it grabs the ball, otherwise it aims if
 * aiming is allowed, and the drag and release handlers follow the flags set then. Changes to the
 * shot end in UpdateShotInfo, which turns the cue and renews the prediction that the next aim step
 * reads back.
 */
namespace RackRoyal.Game.Physics;

// Touches on the table, which aim or place the cue ball, and the battle screen's power, fine aim and spin.
public sealed partial class CueController
{
    /// <summary>
    /// Measured from the ball's centre, so a finger may land up to two radii outside its edge and
    /// still grab it.
    /// </summary>
    const float GrabDistance = 3 * PhysicConfig.BALL_RADIU;
    const float OnBallAimFactor = 0.2f;
    const float WheelGain = 2.5f;

    /// <summary>Nearer contacts turn the aim no faster than one at this distance, which also rules out dividing by zero.</summary>
    const float NearestWheelDistance = 0.5f;

    /// <summary>A touch that strays no further than this, in screen units, is still a tap: a mouse seldom clicks without moving.</summary>
    const float TapWobble = 3;

    /// <summary>
    /// From the cue ball to the finger, in screen units, when the aim drag began or last turned the
    /// aim.
    /// </summary>
    Vector2 _lastDir;
    bool _bMoveDraging;
    bool _bAimDraging;
    /// <summary>
    /// Tells a drag from a tap at release; once set, even the smallest movement counts until the
    /// next press.
    /// </summary>
    bool _bDragged;

    Vector2 mainBallScreenPos => CameraManager.main.WorldToScreen(_poolScene.WhiteBallPos.XY);

    static Vector2 TablePoint(UserTouchData touch) => CameraManager.main.ScreenToWorld(touch.eventData!.Position);

    /// <summary>
    /// Needs _poolScene, so Initialize sets that first. A second call would add the table handlers
    /// again, and each touch would then run twice.
    /// </summary>
    void AddInputs()
    {
        _inputs.Register<UITouchState, float>(BusEventConstant.UIBattlePowerChange, OnPowerChange);
        _inputs.Register<float>(BusEventConstant.UIBattleDegreeChange, onDegreeChange);
        _inputs.Register<Vector2>(BusEventConstant.UIBattleSpinChange, OnUISpinChange);
        _inputs.Bind();

        var surface = _poolScene.table.clickUI;
        surface.onClickDown += OnPointerDown;
        surface.onDrag += OnDrag;
        surface.onClickUp += OnPointerUp;
    }

    void OnPointerDown(UserTouchData touch)
    {
        if (!intracable)
            return;

        EventBus.Publish(BusEventConstant.BattleCueClickDown);
        _bMoveDraging = moveAble && Vector2.Distance(TablePoint(touch), _poolScene.WhiteBallPos.XY) < GrabDistance;
        _bAimDraging = !_bMoveDraging && aimAble;
        _bDragged = false;
        if (_bMoveDraging)
            StartMove();
        else if (_bAimDraging)
            StartAimDrag(touch);
    }

    void OnDrag(UserTouchData touch)
    {
        if (!intracable)
            return;

        if (_bMoveDraging)
            Move(TablePoint(touch));
        if (_bAimDraging)
            DragAim(touch.eventData!);
    }

    void OnPointerUp(UserTouchData touch)
    {
        if (!intracable)
            return;

        if (_bMoveDraging)
            EndMove();
        else if (_bAimDraging)
            EndAimDrag(TablePoint(touch));
    }

    void StartMove()
    {
        WhiteBall.Layer = BodyLayer.Default;
        _poolScene.table.tableMaskCollider.Enabled = true;
        ShowBigBall(true);
        ShowHand(true);
        if (aimAble)
            HideCue(true);
        listener.onCueMoveStart?.Invoke();
    }

    void Move(Vector2 point)
    {
        _bDragged = true;
        Table.canShowTableTips = false;
        // A point off the mask leaves the ball at its last accepted place, though the gesture
        // still counts as a drag. The mask collider is enabled only while the ball is held.
        if (!_poolScene.table.tableMaskCollider.OverlapPoint(point))
            return;

        _poolScene.UpdateWhiteBallPos(point.XY0);
        listener.onCueMoving?.Invoke();
    }

    void EndMove()
    {
        _bMoveDraging = false;
        WhiteBall.Layer = BodyLayer.BallPredict;
        _poolScene.table.tableMaskCollider.Enabled = false;
        HideBigBall(true);
        // A ball dropped on an invalid place gets no cue back until it is moved again or the cue
        // is shown by another path.
        if (aimAble && WhiteBall.IsPositionValid)
            ShowCue(true);
        UpdateShotInfo(UITouchState.None);
        listener.onCueMoveEnd?.Invoke();
    }

    void StartAimDrag(UserTouchData touch)
    {
        _lastDir = touch.eventData!.Position - mainBallScreenPos;
        if (moveAble)
            HideHand(true);
        UpdateShotInfo(UITouchState.TouchDown);
    }

    // The aim follows the finger's turn about the cue ball, not its place.
    void DragAim(PointerEvent finger)
    {
        if (!_bDragged && Vector2.Distance(finger.Position, finger.PressPosition) <= TapWobble)
            return;

        var toFinger = finger.Position - mainBallScreenPos;
        // The signed angle between the two directions, so crossing the half turn causes no jump:
        // from (1, 0) to (0, 1) the cross is 1 and the dot 0, which gives a quarter turn. Storing
        // toFinger afterwards makes each event add only its own share.
        var turn = MathF.Atan2(Vector2.Cross(_lastDir, toFinger), Vector2.Dot(_lastDir, toFinger));
        (_bDragged, _lastDir) = (true, toFinger);
        UpdateAimOffset(turn, UITouchState.TouchMove);
    }

    void EndAimDrag(Vector2 point)
    {
        _bAimDraging = false;
        // A tap on a ball aims at its centre, not at the spot touched; with no ball there, the
        // touched point itself is the target. After a drag the aim stays as the drag left it.
        if (!_bDragged)
            AimAt(_poolScene.World.RayCast(point, BodyLayer.MaskBallOnly)?.Collider.Node.Get<BallBase>()?.body.Position.XY ?? point);
        if (!moveAble)
            return;

        ShowCue(true);
        ShowHand(true);
    }

    void AimAt(Vector2 point)
    {
        // The very middle of the cue ball gives no direction.
        if (point - _poolScene.WhiteBallPos.XY is var way && way.Length() > 1e-4f)
            currentShotInfo.Dir = Vector2.Normalize(way).XY0;
        UpdateShotInfo(UITouchState.TouchUp);
    }

    void UpdateAimOffset(float offset, UITouchState state)
    {
        // Depends on the prediction for the aim before this turn. While that meets a ball, a turn
        // of 0.5 radians moves the aim by only 0.1.
        var factor = ShotPredictSystem.predicInfo.bodyType == BodyTypeEnum.Ball ? OnBallAimFactor : 1;
        var (sin, cos) = MathF.SinCos(currentShotAngle + (factor * offset));
        currentShotInfo.Dir = new Vector3(cos, sin, 0);
        UpdateShotInfo(state);
    }

    /// <summary>
    /// Dividing by the distance keeps the sideways shift at the target about equal near and far: an
    /// offset of 0.1 turns the aim 0.05 radians at distance 5 and 0.025 at 10, before the slowing
    /// on a ball.
    /// </summary>
    void onDegreeChange(float offset) =>
        UpdateAimOffset(offset * WheelGain / Math.Max(NearestWheelDistance, ShotPredictSystem.predicInfo.hitDistance), UITouchState.None);

    void OnUISpinChange(Vector2 spin)
    {
        currentShotInfo.Spin = spin.XY0;
        UpdateShotInfo(UITouchState.None);
    }

    void OnPowerChange(UITouchState state, float power)
    {
        if (state == UITouchState.TouchMove)
        {
            // The cue is pulled back along its own axis: half power puts it at 9.25 + 3.5 = 12.75.
            currentCue.Position = currentCue.Position with { Y = cueInitPos + (FullPull * power) };
            if (power > 0 && moveAble)
                HideHand(true);
            currentShotInfo.power = power;
        }
        else if (state == UITouchState.TouchUp)
        {
            if (moveAble)
                ShowHand(true);
            // Release puts the stored power back to 1, its starting value. The cue stays pulled
            // back here; Shot moves it from there.
            currentShotInfo.power = 1;
        }

        UpdateShotInfo(UITouchState.None);
    }
}
