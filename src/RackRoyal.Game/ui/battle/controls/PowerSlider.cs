/*
 * Turns a pull on the track into a power from 0 to 1 and announces a shot on release. OnPress
 * starts the pull and passes its pointer to OnDrag, which feeds UpdateValue; that keeps value,
 * fill and handle in step and publishes the change. OnRelease reads the stored value, publishes a
 * shot or the end of the touch, and returns the slider to zero. Show, Hide and the side setters
 * work from the rest position taken in OnCreate, so that must have run first.
 */
using System.Globalization;

namespace RackRoyal.Game.UI.Battle;

/// <summary>The track that the player pulls down to set the power, and lets go of to shoot.</summary>
public sealed partial class PowerSlider : Component, IPressHandler, IDragHandler
{
    const float height = 438;
    const float LeastPower = 0.05f;
    const float LeastChange = 0.01f;
    const float SlideSeconds = 0.3f;
    const float HideDistance = 200;

    public SceneObject holderTransform = null!;
    public SceneObject handleRtf = null!;

    /// <summary>The track, whose origin is its full-power end.</summary>
    public SceneObject fillRtf = null!;
    public SceneObject powerTip = null!;
    public Label powerTipLabel = null!;
    public Image fillImage = null!;
    public bool intracable = true;

    Vector2 initPos;
    bool isDraging;
    bool _isHidden;
    float _silderValue;
    Vector2 _hideOffset = new(HideDistance, 0);

    /// <summary>Whether the slider has finished sliding in.</summary>
    public bool IsInPlace => holderTransform.Position == initPos;

    public void SetInteractable(bool bIntracable) => intracable = bIntracable;

    public void UpdateValue(float value, bool bDispatchEvent)
    {
        value = Math.Clamp(value, 0, 1);
        // The step is measured from the last accepted value, so a slow pull still gets through:
        // after 0.50, 0.505 is dropped but 0.515 is taken.
        if (Math.Abs(value - _silderValue) <= LeastChange)
            return;

        fillImage.FillAmount = _silderValue = value;
        // The handle hangs from the top of the track, so half power puts it 219 units down.
        handleRtf.At(0, -value * height);
        if (!bDispatchEvent)
            return;

        UpdatePowertip(value);
        EventBus.Publish(BusEventConstant.UIBattlePowerChange, UITouchState.TouchMove, value);
    }

    public void Show()
    {
        UpdateValue(0, false);
        Slide(hidden: false);
    }

    public void Hide(Action? onComplete = null) => Slide(hidden: true).OnComplete(onComplete);

    public void SetOperateAreaInLeft() => SetSide(Anchor.BottomLeft, "main_game_6_left", -HideDistance).Forget();

    public void SetOperateAreaInRight() => SetSide(Anchor.BottomRight, "main_game_6", HideDistance).Forget();

    public void ShowPowerTip()
    {
        UpdatePowertip(_silderValue);
        // A fade-out left from an earlier release would hide the tip again when it ends, so it is
        // stopped here.
        powerTip.Shown().Faded(0).KillTweens();
        powerTip.FadeTo(1, SlideSeconds);
    }

    /// <summary>
    /// The tip shows power in whole units: with a MaxPower of 200, a value of 0.25 reads 50.
    /// </summary>
    public void UpdatePowertip(float value) =>
        powerTipLabel.Text = MathF.Round(PhysicConfig.current.MaxPower * value).ToString(CultureInfo.InvariantCulture);

    public void HidePowerTip()
    {
        powerTip.KillTweens();
        powerTip.FadeTo(0, SlideSeconds).OnComplete(() => powerTip.Hidden());
    }

    public void OnPress(PointerEvent pointer)
    {
        if (!intracable)
            return;

        isDraging = true;
        OnDrag(pointer);
        ShowPowerTip();
    }

    public void OnDrag(PointerEvent pointer)
    {
        // The local Y is 0 at the lower end and 438 at the top, so a finger at 109.5 gives 0.75.
        // Positions beyond the ends are clamped in UpdateValue.
        if (intracable && isDraging)
            UpdateValue(1 - (pointer.LocalTo(fillRtf).Y / height), true);
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (!intracable)
            return;

        // A finger that is lifted because the game is being paused has not chosen to shoot.
        if (App.Current.IsPaused)
            UpdateValue(0, true);

        // A value of exactly 0.05 still shoots. Anything less, including the zero set by a pause,
        // only reports that the touch has ended.
        if (_silderValue >= LeastPower)
            EventBus.Publish(BusEventConstant.UIBattleShoot, _silderValue);
        else
            EventBus.Publish(BusEventConstant.UIBattlePowerChange, UITouchState.TouchUp, _silderValue);
        // The reset comes after the branch that reads the value, and it is silent so that
        // listeners do not take it for another pull.
        UpdateValue(0, false);
        HidePowerTip();
    }

    protected override void OnCreate() => initPos = holderTransform.Position;

    Tween Slide(bool hidden)
    {
        _isHidden = hidden;
        holderTransform.KillTweens();
        return holderTransform.MoveTo(hidden ? initPos + _hideOffset : initPos, SlideSeconds);
    }

    async Task SetSide(Vector2 corner, string frame, float hideBy)
    {
        // The slider changes sides at once, before the await below; only the new frame picture
        // arrives later.
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = corner;
        _hideOffset = new Vector2(hideBy, 0);

        // What was beyond the edge on the other side would now lie on the table.
        if (_isHidden)
        {
            // A slide that is still running would carry the holder on to the old hiding place, so
            // it is ended before the holder is moved.
            holderTransform.KillTweens(complete: true);
            holderTransform.At(initPos + _hideOffset);
        }

        var atlas = await AssetLibrary.LoadAsync<SpriteAtlas>(SpriteAddressConfig.SMALL_BALL_ICON);
        CommonUtil.ImageSizeFit(Node.Get<Image>()!, atlas?.GetSprite(frame));
    }
}
