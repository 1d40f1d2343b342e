namespace RackRoyal.Game.UI.Battle;

/// <summary>Fits its object into the part of the screen that no notch covers, and makes a bar of what is left.</summary>
public sealed class NotchFixPanel : Component
{
    Rect lastSafeArea;

    /// <summary>A window has no notch.</summary>
    public static Rect GetSafeArea() => new(Vector2.Zero, Screen.Size);

    public void RefreshScreenSafeArea()
    {
        if (GetSafeArea() != lastSafeArea)
            ApplySafeArea(GetSafeArea());
    }

    public void ApplySafeArea(Rect area)
    {
        lastSafeArea = area;
        (Node.AnchorMin, Node.AnchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);

        var layer = UIRoot.Instance.panelLayer;
        var unsafeHeight = layer.Rect.Height - Node.Rect.Height;
        if (layer.GetAll<Image>().FirstOrDefault(image => image.Node.IsLive)?.Node is { } bar)
            bar.Size += new Vector2(0, unsafeHeight - bar.Rect.Height);

        Log.Debug(">>> ApplySafeArea >> unSafeAreaHeight:{0}, panelHeight:{1}", unsafeHeight, Node.Rect.Height);
        Log.Debug(
            "New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
            Node.Name, area.Min.X, area.Min.Y, area.Width, area.Height, Screen.Size.X, Screen.Size.Y);
    }

    protected override void OnCreate() => RefreshScreenSafeArea();
}
