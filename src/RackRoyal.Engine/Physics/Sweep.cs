namespace RackRoyal.Engine.Physics;

/// <summary>A circle moving in a straight line, which remembers the nearest thing it has been found to run into.</summary>
struct Sweep(Vector2 origin, Vector2 direction, float radius, float reach)
{
    /// <summary>A graze shallower than this is no contact, so that a ball rolls cleanly past the joints of a straight wall.</summary>
    const float Slop = 1e-4f;

    /// <summary>What the circle starts deeper inside than this is ignored; a shallower overlap counts as touching.</summary>
    public float MaxStartDepth { get; init; } = float.PositiveInfinity;

    /// <summary>The least cosine between the path and a surface's normal that counts as running into it.</summary>
    public float MinApproach { get; init; } = 1e-5f;

    public readonly Vector2 Origin => origin;

    public readonly Vector2 Direction => direction;

    public readonly float Radius => radius;

    /// <summary>The distance to the nearest contact so far, or the whole reach.</summary>
    public float Distance { get; private set; } = reach;

    public Vector2 Normal { get; private set; }

    public bool MeetsCircle(Vector2 centre, float circleRadius)
    {
        var offset = centre - origin;
        var contact = radius + circleRadius;
        var across = MathF.Abs(Vector2.Cross(direction, offset));
        var along = Vector2.Dot(direction, offset);
        if (across >= contact - Slop || along <= MinApproach * contact)
            return false;

        var distance = along - MathF.Sqrt((contact - across) * (contact + across));
        if (distance > Distance || (distance < 0 && contact - offset.Length() > MaxStartDepth))
            return false;

        Distance = MathF.Max(distance, 0);
        Normal = Vector2.Normalize((direction * Distance) - offset);
        return true;
    }

    /// <summary>Tests both faces of an edge and its first corner; the other corner is the next edge's.</summary>
    public bool MeetsEdge(in Edge edge) => MeetsFace(edge) | MeetsCircle(edge.Start, 0);

    bool MeetsFace(in Edge edge)
    {
        var offset = origin - edge.Start;
        var height = Vector2.Cross(edge.Direction, offset);
        var normal = height < 0 ? new Vector2(edge.Direction.Y, -edge.Direction.X) : new Vector2(-edge.Direction.Y, edge.Direction.X);
        var approach = -Vector2.Dot(direction, normal);
        var gap = MathF.Abs(height) - radius;
        if (approach <= MinApproach || gap > Distance * approach || -gap > MaxStartDepth)
            return false;

        var distance = MathF.Max(gap / approach, 0);
        var along = Vector2.Dot(offset + (direction * distance), edge.Direction);
        if (along < 0 || along > edge.Length)
            return false;

        (Distance, Normal) = (distance, normal);
        return true;
    }
}
