/*
 * Raises its events with the touch record, so that handlers read times, positions and the pointer
 * from one object. A press sets isClicking and the record's start, a release clears it and sets
 * the end, and a click must also pass TakeClick. The switch is kept in a State of its own, apart
 * from ClickSprite's.
 */
namespace RackRoyal.Game.Core;

/// <summary>Passes on the presses, drags, releases and clicks on its object as events.</summary>
public sealed class ClickUI : TouchReceiver, IPressHandler, IDragHandler, IClickHandler
{
    public event Action<UserTouchData>? onClick;

    public event Action<UserTouchData>? onClickDown;

    public event Action<UserTouchData>? onDrag;

    public event Action<UserTouchData>? onClickUp;

    public static ref bool GLOBAL_CLICK_ENABLE => ref App.State<State>().Enabled;

    public void OnPress(PointerEvent pointer)
    {
        if (!GLOBAL_CLICK_ENABLE)
            return;

        isClicking = true;
        Settling.Press();
        data.RecordStart();
        Raise(onClickDown, pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // The record's end is not written here, so during a drag GetCurDragDis is the distance
        // that follows the pointer.
        if (GLOBAL_CLICK_ENABLE && isClicking)
            Raise(onDrag, pointer);
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (!GLOBAL_CLICK_ENABLE || !isClicking)
            return;

        isClicking = false;
        data.RecordEnd();
        Raise(onClickUp, pointer);
    }

    public void OnClick(PointerEvent pointer)
    {
        if (GLOBAL_CLICK_ENABLE && TakeClick())
            Raise(onClick, pointer);
    }

    public void ClearEvent() => onClick = onClickUp = onClickDown = null;

    public void RemoveClickEvent(Action<UserTouchData>? handler) => onClick -= handler;

    void Raise(Action<UserTouchData>? handlers, PointerEvent pointer)
    {
        // The handlers share this one object and the next touch overwrites it, so values needed
        // later must be copied.
        data.eventData = pointer;
        handlers?.Invoke(data);
    }

    sealed class State
    {
        public bool Enabled = true;
    }
}
