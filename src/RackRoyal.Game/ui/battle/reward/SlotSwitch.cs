/*
 * Hands the lever's drag and release events to the two callbacks given to Init; before Init both
 * are null and these events do nothing, while a press is ignored.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>Tells when the reel's lever is dragged and let go.</summary>
public sealed class SlotSwitch : Component, IPressHandler, IDragHandler
{
    Action? _onDragCallback;
    Action? _onUpCallback;

    public void Init(Action dragCallback, Action upCallback) => (_onDragCallback, _onUpCallback) = (dragCallback, upCallback);

    public void OnPress(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer) => _onDragCallback?.Invoke();

    public void OnRelease(PointerEvent pointer) => _onUpCallback?.Invoke();
}
