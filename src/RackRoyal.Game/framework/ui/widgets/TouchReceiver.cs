namespace RackRoyal.Game.Core;

/// <summary>
/// What the two touch receivers share: the record of the touch, the least time between two clicks, and the moment after it appears
/// in which a click does not fire, as a button's does not.
/// </summary>
public abstract class TouchReceiver : Component, ISettles
{
    public readonly UserTouchData data = new();
    public float clickEventIntervalMillisecond = 0.5f;

    long _lastClickMs;

    public bool isClicking { get; protected set; }

    public Settling Settling { get; } = new();

    public void SetLayerOrder(int order) => Node.Depth = order - (Node.Parent?.WorldDepth ?? 0);

    /// <summary>Whether a click may fire now; if so, the interval starts again.</summary>
    protected bool TakeClick()
    {
        if (!Settling.Click())
            return false;

        var now = TimeUtils.GetCurrentTimeUnix();
        if (Math.Abs(now - _lastClickMs) < clickEventIntervalMillisecond)
            return false;

        _lastClickMs = now;
        return true;
    }

    protected override void OnEnable() => Settling.Appear();
}
