namespace RackRoyal.Engine.Hosting;

/// <summary>The screen as the game sees it: a fixed number of units, with the origin at the bottom left.</summary>
public static class Screen
{
    public static readonly Vector2 DesignSize = new(750, 1334);

    public static Vector2 Size => App.Current.Host.Options.ScreenSize;

    /// <summary>Converts between screen positions and points counted from the top left, either way.</summary>
    public static Vector2 FlipY(Vector2 point) => FlipY(point, Size);

    public static void KeepAwake(bool awake) => App.Current.Host.KeepScreenAwake(awake);

    internal static Vector2 FlipY(Vector2 point, Vector2 size) => new(point.X, size.Y - point.Y);
}
