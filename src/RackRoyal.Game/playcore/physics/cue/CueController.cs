/*
 * Keeps the cue, its markers and the shot prediction in step with currentShotInfo and the cue
 * ball. Initialize must run first, since the other methods read the scene it stores; StartAim then
 * opens a round, and Shot plays the stroke. UpdateShotInfo is the meeting point: whatever alters
 * the shot calls it to derive the angle, turn the cue and predict anew. Position is separate, and
 * is followed by UpdateCuePosition.
 */
namespace RackRoyal.Game.Physics;

/// <summary>Owns the shot being aimed: shows the cue and the ball-in-hand markers, and keeps the prediction up to date.</summary>
public sealed partial class CueController : Component
{
    /// <summary>
    /// The cue's resting Y inside cueHolder, whose origin lies on the cue ball; a full pull takes
    /// it to 16.25.
    /// </summary>
    const float cueInitPos = 9.25f;
    const float FullPull = 7;
    const float SideSpinShift = 0.3f;
    const float FadeTime = 0.3f;
    const float RecoilTime = 0.15f;
    const float BigBallOpacity = 0.5f;

    public readonly BattleCueListener listener = new();
    /// <summary>
    /// The input handlers change this in place; the cue and the prediction follow only once
    /// UpdateShotInfo has run.
    /// </summary>
    public ShotInfo currentShotInfo = new(Vector3.UnitY, Vector2.Zero, 1);

    /// <summary>Touches on the table are taken only while this is set.</summary>
    public bool intracable;

    readonly EventBinder _inputs = new();
    PoolGamePhysicScene _poolScene = null!;
    SceneObject cueHolder = null!;
    SceneObject currentCue = null!;
    SceneObject invalidTip = null!;
    SceneObject handTip = null!;
    SceneObject handTipFx = null!;
    SceneObject handTipBigBall = null!;
    SceneObject _markers = null!;
    SceneObject _cueShadow = null!;

    /// <summary>The shot's direction, in radians.</summary>
    public float currentShotAngle { get; private set; }

    /// <summary>Whether the cue ball may be placed by hand.</summary>
    public bool moveAble { get; private set; }

    /// <summary>
    /// Whether a press on the table may start aiming. SetAimAble changes it, so that the cue's
    /// visibility follows.
    /// </summary>
    public bool aimAble { get; private set; }

    // Read each time, since the lucky shot replaces its balls.
    BallBase WhiteBall => _poolScene.WhiteBall;

    public void Initialize(PoolGamePhysicScene scene)
    {
        _poolScene = scene;
        HideCue(false);
        HideHand(false);
        HideBigBall(false);
        AddInputs();
    }

    public void StartAim(ShotInfo shotInfo)
    {
        // The first contact of a shot puts the ball back on the Ball layer, so each new aim has to
        // set this again.
        WhiteBall.Layer = BodyLayer.BallPredict;
        UpdateCuePosition();
        SetShotInfo(shotInfo);
    }

    public void SetShotInfo(ShotInfo shotInfo)
    {
        currentShotInfo = shotInfo;
        UpdateShotInfo(UITouchState.None);
    }

    public void SetIntracable(bool value) => intracable = value;

    public void SetMoveAble(bool value)
    {
        moveAble = value;
        SetHand(value, animation: true);
    }

    public void SetAimAble(bool value)
    {
        aimAble = value;
        if (value)
            ShowCue(true);
        else
            HideCue(true);
        EventBus.Publish(BusEventConstant.UIBattleAimAbleChange, value);
        UpdateShotInfo(UITouchState.None);
    }

    /// <summary>
    /// Has to run after the cue ball changes place, since UpdateShotInfo turns the holder but does
    /// not move it.
    /// </summary>
    public void UpdateCuePosition()
    {
        cueHolder.Position = _markers.Position = _poolScene.WhiteBallPos.XY;
        invalidTip.Active = moveAble && !WhiteBall.IsPositionValid;
    }

    public void UpdateShotInfo(UITouchState state)
    {
        currentCue.Position = currentCue.Position with { X = currentShotInfo.Spin.X * SideSpinShift };
        currentShotAngle = MathF.Atan2(currentShotInfo.Dir.Y, currentShotInfo.Dir.X);
        // The cue lies along the holder's +Y and must be behind the ball. For a shot along +X the
        // angle is 0, and the 90 degrees swing the cue round to -X.
        cueHolder.Rotation = float.RadiansToDegrees(currentShotAngle) + 90;
        // Turning the offset back by the holder's rotation keeps the shadow falling the same way
        // on the table: at 90 degrees the local offset is (-0.3, -0.24), which the holder turns
        // into (0.24, -0.3) again.
        _cueShadow.Position = Vector2.Transform(CueShadowOffset, Matrix3x2.CreateRotation(-float.DegreesToRadians(cueHolder.Rotation)));
        ShotPredictSystem.UpdatePredictInfo(_poolScene.WhiteBallPos, currentShotInfo, state);
        // Raised after the prediction is renewed, so listeners can read the new one; it also comes
        // when only the spin or power has changed.
        listener.onCueRotate?.Invoke();
    }

    /// <summary>Plays the stroke, and puts the cue away after it.</summary>
    public void Shot(float animationTime, Action? complete)
    {
        if (moveAble)
            HideHand(true);

        currentCue.KillTweens();
        // The callback runs when the cue reaches 8.25, the end of the forward stroke, and so
        // before the recoil and the hiding.
        Tween.Sequence(currentCue)
            .Then(currentCue.MoveYTo(cueInitPos - 1, animationTime).Eased(Ease.InCubic).OnComplete(complete))
            .Then(currentCue.MoveYTo(cueInitPos, RecoilTime))
            .Call(() => HideCue(true));
        listener.onCueShoot?.Invoke();
    }

    public void ShowCue(bool animation)
    {
        // After a very short shot the stroke is still playing, and its end would hide the cue of the new round.
        currentCue.KillTweens(complete: true);
        currentCue.Active = true;
        ShotPredictSystem.ShowPredict();
    }

    public void HideCue(bool animation)
    {
        currentCue.Active = false;
        ShotPredictSystem.HidePredict();
    }

    public void ShowHand(bool animation) => SetHand(true, animation);

    public void HideHand(bool animation) => SetHand(false, animation);

    public void ShowBigBall(bool animation) => Fade(handTipBigBall, BigBallOpacity, animation);

    public void HideBigBall(bool animation) => Fade(handTipBigBall, 0, animation);

    protected override void OnDestroy() => _inputs.UnBind();

    static void Fade(SceneObject marker, float opacity, bool animation)
    {
        // A fade still running would go on writing the opacity and override the new value.
        marker.KillTweens();
        if (animation)
            marker.FadeTo(opacity, FadeTime);
        else
            marker.Opacity = opacity;
    }

    /// <summary>
    /// Changes only what is seen, not moveAble: a hand hidden during an aim leaves the ball
    /// movable. The icon can fade, but the ring switches at once.
    /// </summary>
    void SetHand(bool shown, bool animation)
    {
        Fade(handTip, shown ? 1 : 0, animation);
        handTipFx.Active = shown;
    }
}
