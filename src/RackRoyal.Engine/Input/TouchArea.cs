namespace RackRoyal.Engine.Input;

/// <summary>The shape by which an object is touched: its rectangle, or a circle or polygon. Alone, it just stops touches.</summary>
/// <remarks>An object with a pointer handler and no area is touched by its rectangle.</remarks>
public sealed class TouchArea : Component
{
    /// <summary>The radius of a circle around the pivot; 0 for none.</summary>
    public float Radius { get; set; }

    public IReadOnlyList<Vector2>? Polygon { get; set; }

    /// <summary>How far beyond the rectangle a touch still counts.</summary>
    public float Margin { get; set; }

    public bool ContainsWorld(Vector2 world) => Contains(Node.ToLocal(world));

    public bool Contains(Vector2 local)
    {
        if (Radius > 0)
            return local.Length() <= Radius;
        if (Polygon is not { } corners)
            return new Rect(Node.Rect.Min - new Vector2(Margin), Node.Rect.Size + new Vector2(2 * Margin)).Contains(local);

        var inside = false;
        for (int i = 0, previous = corners.Count - 1; i < corners.Count; previous = i++)
        {
            var (a, b) = (corners[previous], corners[i]);
            inside ^= (a.Y > local.Y) != (b.Y > local.Y) && local.X < float.Lerp(a.X, b.X, (local.Y - a.Y) / (b.Y - a.Y));
        }

        return inside;
    }
}
