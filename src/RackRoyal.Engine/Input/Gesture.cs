/*
 * Carries one touch from press to release and sends its notices to objects chosen as the finger
 * comes down. For press, click and drag separately, that is the nearest object at or above the
 * target with a running handler, so the three may differ. Begin sends the press, Move starts and
 * feeds the drag and may take the touch from the press, and End closes what is still open.
 */
namespace RackRoyal.Engine.Input;

/// <summary>One touch from press to release, and the objects that hear of it.</summary>
sealed class Gesture
{
    // A button inside something draggable forgives this much wobble before the drag takes the touch from it.
    const float DragThreshold = 10;

    readonly SceneObject? _dragged;
    SceneObject? _pressed;
    SceneObject? _clicked;
    PointerEvent _pointer;
    bool _dragging;

    Gesture(SceneObject target, Vector2 position)
    {
        _pointer = new PointerEvent(position, Vector2.Zero, position, Camera.Showing(target)!);
        (_pressed, _clicked, _dragged) = (Handler<IPressHandler>(target), Handler<IClickHandler>(target), Handler<IDragHandler>(target));
    }

    public static Gesture Begin(SceneObject target, Vector2 position)
    {
        var gesture = new Gesture(target, position);
        gesture.Tell<IPressHandler>(gesture._pressed, (handler, pointer) => handler.OnPress(pointer));
        return gesture;
    }

    public void Move(Vector2 position)
    {
        if (position == _pointer.Position)
            return;

        _pointer = _pointer with { Position = position, Delta = position - _pointer.Position };
        if (_dragged is null)
            return;

        if (!_dragging)
        {
            // Only a press object below the drag object contests the touch. Otherwise the drag
            // starts at the first change of position, and the press stays open until End.
            var contested = _pressed is not null && _pressed != _dragged && _pressed.IsWithin(_dragged);
            if (contested && Vector2.Distance(position, _pointer.PressPosition) < DragThreshold)
                return;

            if (contested)
            {
                Tell<IPressHandler>(_pressed, (handler, pointer) => handler.OnRelease(pointer));
                // With both cleared, End sends neither a second release nor a click.
                _pressed = _clicked = null;
            }

            _dragging = true;
            Tell<IDragHandler>(_dragged, (handler, pointer) => handler.OnDragStart(pointer));
        }

        Tell<IDragHandler>(_dragged, (handler, pointer) => handler.OnDrag(pointer));
    }

    public void End(SceneObject? under)
    {
        Tell<IPressHandler>(_pressed, (handler, pointer) => handler.OnRelease(pointer));
        // The release must resolve to the click object found at the press, so a null under clicks
        // nothing.
        if (Handler<IClickHandler>(under) == _clicked)
            Tell<IClickHandler>(_clicked, (handler, pointer) => handler.OnClick(pointer));
        if (_dragging)
            Tell<IDragHandler>(_dragged, (handler, pointer) => handler.OnDragEnd(pointer));
    }

    static SceneObject? Handler<T>(SceneObject? node) => node is null || Running<T>(node).Any() ? node : Handler<T>(node.Parent);

    static IEnumerable<T> Running<T>(SceneObject node) => node.Components.Where(component => component.IsRunning).OfType<T>();

    void Tell<T>(SceneObject? node, Action<T, PointerEvent> notice)
    {
        // The list is copied first, so a handler may change the node's components during the loop.
        foreach (var handler in node is null ? [] : Running<T>(node).ToList())
            AppLog.Guard(() => notice(handler, _pointer));
    }
}
