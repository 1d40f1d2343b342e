namespace RackRoyal.Engine.Tweens;

/// <summary>Straight segments through a list of points, measured so that they can be walked at an even pace.</summary>
public sealed class Polyline
{
    readonly Vector2[] _points;
    readonly float[] _distances;

    public Polyline(Vector2[] points)
    {
        _points = points;
        _distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    public float Length => _distances[^1];

    /// <summary>The point at a fraction of the whole length.</summary>
    public Vector2 PointAt(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * Length;
        var found = Array.BinarySearch(_distances, distance);
        if (found >= 0)
            return _points[found];

        var next = ~found;
        return Vector2.Lerp(
            _points[next - 1], _points[next], (distance - _distances[next - 1]) / (_distances[next] - _distances[next - 1]));
    }
}
