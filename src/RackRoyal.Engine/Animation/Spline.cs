namespace RackRoyal.Engine.Animation;

/// <summary>A smooth curve through two or more control points.</summary>
public sealed class Spline(params Vector2[] points)
{
    const float Probe = 1e-3f;

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>The point at a position from 0 to 1; every stretch between two control points takes the same share.</summary>
    public Vector2 PointAt(float position)
    {
        var scaled = Math.Clamp(position, 0, 1) * (points.Length - 1);
        var stretch = Math.Min((int)scaled, points.Length - 2);
        Vector2 Control(int offset) => points[Math.Clamp(stretch + offset, 0, points.Length - 1)];

        var (t, from, to) = (scaled - stretch, Control(0), Control(1));
        var (leaving, arriving) = ((to - Control(-1)) / 2, (Control(2) - from) / 2);
        return Vector2.Lerp(from, to, t * t * (3 - (2 * t))) + (t * (1 - t) * (((1 - t) * leaving) - (t * arriving)));
    }

    /// <summary>
    /// Advances a position by a distance along the curve, in <paramref name="accuracy"/> strides, and gives the point there.
    /// </summary>
    public Vector2 MoveAlong(ref float position, float distance, int accuracy)
    {
        for (var i = 0; i < accuracy && position < 1; i++)
        {
            var pace = Vector2.Distance(PointAt(position), PointAt(position + Probe)) / Probe;
            position = Math.Min(1, position + (distance / accuracy / pace));
        }

        return PointAt(position);
    }
}
