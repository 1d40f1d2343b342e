namespace RackRoyal.Engine.Input;

/// <summary>A component that hears of touches on its object, and of those on descendants that do not handle them.</summary>
public interface IPointerHandler;

/// <summary>Hears the finger come down, and go up again wherever it is by then.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer);

    void OnRelease(PointerEvent pointer);
}

/// <summary>Hears a press and release on the same object, right after the release.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears the finger move while it is down.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDragStart(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}
