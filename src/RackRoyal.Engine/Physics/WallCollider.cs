namespace RackRoyal.Engine.Physics;

/// <summary>A wall standing on a closed outline of its object's own space, solid from both sides.</summary>
public sealed class WallCollider(IEnumerable<Vector2> outline) : Collider
{
    public IReadOnlyList<Vector2> Outline { get; } = [.. outline];

    internal Edge[] Edges { get; private set; } = [];

    internal override void Measure()
    {
        List<Vector2> corners = [.. Outline.Select(Node.ToWorld)];
        var stretches = corners.Select((corner, i) => Edge.Between(this, corner, corners[(i + 1) % corners.Count]));
        Edges = [.. stretches.Where(edge => edge.Length > 0)];
    }

    internal override bool Stops(ref Sweep sweep)
    {
        if (Edges is not [var first, ..] edges)
            return false;

        // Most edges lie wholly to one side of the path, which one product for each corner shows.
        var (origin, direction, radius) = (sweep.Origin, sweep.Direction, sweep.Radius);
        var endSide = Vector2.Cross(direction, first.Start - origin);
        var stopped = false;
        for (var i = edges.Length - 1; i >= 0; i--)
        {
            var startSide = Vector2.Cross(direction, edges[i].Start - origin);
            if (!(startSide > radius && endSide > radius) && !(startSide < -radius && endSide < -radius))
                stopped |= sweep.MeetsEdge(edges[i]);
            endSide = startSide;
        }

        return stopped;
    }

    internal override float DistanceTo(Vector2 point)
    {
        var nearest = float.PositiveInfinity;
        foreach (ref readonly var edge in Edges.AsSpan())
            nearest = float.MinNative(nearest, edge.DistanceSquaredTo(point));
        return MathF.Sqrt(nearest);
    }

    internal override (float Z, Vector3 Normal)? TopAt(Vector2 point) => null;
}
