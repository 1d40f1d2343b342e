namespace RackRoyal.Engine.Rendering;

/// <summary>Hears when its object's upright rectangle enters or leaves the screen. The first notice comes in its first frame.</summary>
public abstract class VisibilityNotifier : Component
{
    bool? _inView;

    protected abstract void OnVisibilityChanged(bool inView);

    protected override void OnLateUpdate()
    {
        if (Camera.Showing(this) is not { } camera)
            return;

        var (toScreen, rect) = (Node.WorldMatrix * camera.ScreenMatrix, Node.Rect);
        var (a, b) = (Vector2.Transform(rect.Min, toScreen), Vector2.Transform(rect.Max, toScreen));
        var inView = Vector2.LessThanAll(Vector2.Min(a, b), Screen.Size) && Vector2.GreaterThanAll(Vector2.Max(a, b), Vector2.Zero);
        if (inView == _inView)
            return;

        _inView = inView;
        OnVisibilityChanged(inView);
    }
}
