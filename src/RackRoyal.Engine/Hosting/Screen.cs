namespace RackRoyal.Engine.Hosting;

/// <summary>The screen as the game sees it: a fixed number of units, with the origin at the bottom left.</summary>
public static class Screen
{
    public static readonly Vector2 DesignSize = new(750, 1334);

    public static Vector2 Size => App.Current.Host.Options.ScreenSize;

    /// <summary>Converts between screen positions and points counted from the top left, either way.</summary>
    public static Vector2 FlipY(Vector2 point) => FlipY(point, Size);

    public static void KeepAwake(bool awake) => App.Current.Host.KeepScreenAwake(awake);

    /// <summary>
    /// Where a window of so many pixels shows the screen: the largest rectangle of the design's proportions in its middle.
    /// </summary>
    public static SKRectI PictureIn(SKSizeI window)
    {
        var size = Vector2.Round(DesignSize * Math.Min(window.Width / DesignSize.X, window.Height / DesignSize.Y));
        return SKRectI.Create((window.Width - (int)size.X) / 2, (window.Height - (int)size.Y) / 2, (int)size.X, (int)size.Y);
    }

    /// <summary>A point of a window, in its pixels from the top left, as screen units from the top left.</summary>
    public static Vector2 FromWindow(Vector2 pixel, SKSizeI window, Vector2 screen)
    {
        var picture = PictureIn(window);
        return (pixel - new Vector2(picture.Left, picture.Top)) / new Vector2(picture.Width, picture.Height) * screen;
    }

    /// <summary>A point counted in screen units from the top left, as pixels of the window that shows the screen.</summary>
    public static Vector2 ToWindow(Vector2 point, SKSizeI window)
    {
        var picture = PictureIn(window);
        return (point / Size * new Vector2(picture.Width, picture.Height)) + new Vector2(picture.Left, picture.Top);
    }

    internal static Vector2 FlipY(Vector2 point, Vector2 size) => new(point.X, size.Y - point.Y);
}
