namespace RackRoyal.Game.UI.Home;

/// <summary>A marker at the edge of a map item, which tells the item when it comes into view and leaves it.</summary>
public sealed class MapItemBorderCheck : VisibilityNotifier
{
    Action<bool>? _onVisiableCallback;

    public void Init(Action<bool> callback) => _onVisiableCallback = callback;

    protected override void OnVisibilityChanged(bool inView) => _onVisiableCallback?.Invoke(inView);
}
