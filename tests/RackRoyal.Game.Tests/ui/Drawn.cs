namespace RackRoyal.Game.Tests;

/// <summary>Where things are drawn on the screen, in pixels from its top left, for tests of a layout.</summary>
static class Drawn
{
    /// <summary>The box that an object covers on the screen; for a label, the box of its lettering as it is shown.</summary>
    public static Rect Box(INode node)
    {
        var rect = node.Node.Rect;
        if (node.Node.Get<Label>() is { } label)
        {
            var size = label.NaturalSize;
            var left = rect.Min.X + ((rect.Width - size.X) * TextBlock.Share(label.Align));
            rect = new Rect(new Vector2(left, rect.Centre.Y - (size.Y / 2)), size);
        }

        var camera = Camera.Showing(node)!;
        Vector2[] corners = [rect.Min, rect.Max, new(rect.Min.X, rect.Max.Y), new(rect.Max.X, rect.Min.Y)];
        var points = corners.Select(corner => Screen.FlipY(camera.WorldToScreen(node.Node.ToWorld(corner)))).ToList();
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return new Rect(min, max - min);
    }

    public static bool Overlap(Rect one, Rect other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;

    /// <summary>Whether a box lies wholly on the screen.</summary>
    public static bool OnScreen(Rect box) => box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= Screen.Size.X && box.Max.Y <= Screen.Size.Y;
}
