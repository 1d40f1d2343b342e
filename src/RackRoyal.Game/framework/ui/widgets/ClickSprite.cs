/*
 * Turns the pointer's callbacks into plain events while GLOBAL_CLICK_ENABLE is on. OnPress starts
 * the record in data, OnDrag checks how far the touch has gone, and OnRelease saves that verdict
 * for the OnClick that follows. A press or click over a UI object is ignored, but a drag or
 * release there still counts once the press was accepted.
 */
namespace RackRoyal.Game.Core;

/// <summary>Passes on the touches on an object of the world as events. One that wanders far is no click.</summary>
public sealed class ClickSprite : TouchReceiver, IPressHandler, IDragHandler, IClickHandler
{
    public const float CANCEL_AS_BUTTON_DIS = 100;

    /// <summary>
    /// Needed because OnRelease resets canClickAsButton for the next press before OnClick can read
    /// it.
    /// </summary>
    bool _releasedAsButton;

    public event Action? onClick;

    public event Action? onMouseDown;

    public event Action? onMouseUp;

    public static ref bool GLOBAL_CLICK_ENABLE => ref App.State<State>().Enabled;

    public bool canClickAsButton { get; private set; } = true;

    static bool TakesTouches => GLOBAL_CLICK_ENABLE && !SceneObjectUtil.IsPointerOverUIObject();

    public void OnPress(PointerEvent pointer)
    {
        AppLog.Warning("OnMouseDown");
        if (!TakesTouches)
            return;

        isClicking = true;
        Settling.Press();
        data.RecordStart();
        onMouseDown?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        AppLog.Warning("OnMouseDrag");
        if (!GLOBAL_CLICK_ENABLE || !isClicking)
            return;

        data.RecordEnd();
        // Once false, this stays false until the release, even if the touch comes back; a distance
        // of exactly 100 is still a click.
        canClickAsButton &= data.GetEndDragDis().Length() <= CANCEL_AS_BUTTON_DIS;
    }

    public void OnRelease(PointerEvent pointer)
    {
        AppLog.Warning("OnMouseUp");
        (_releasedAsButton, canClickAsButton) = (canClickAsButton, true);
        if (!GLOBAL_CLICK_ENABLE || !isClicking)
            return;

        isClicking = false;
        data.RecordEnd();
        onMouseUp?.Invoke();
    }

    public void OnClick(PointerEvent pointer)
    {
        // TakeClick comes last because its success restarts the interval, which a click refused
        // for another reason must not do.
        if (_releasedAsButton && TakesTouches && TakeClick())
            onClick?.Invoke();
    }

    public void ClearEvent() => onClick = onMouseUp = onMouseDown = null;

    public void RemoveClickEvent(Action? handler) => onClick -= handler;

    sealed class State
    {
        public bool Enabled = true;
    }
}
