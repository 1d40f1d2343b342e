namespace RackRoyal.Engine.Physics;

/// <summary>The few edges and triggers near a body, gathered anew only once it has travelled some way.</summary>
sealed class Surroundings
{
    const float Margin = 1;

    Vector2 _anchor;
    float _range;
    int _layout = -1;

    public List<Edge> Edges { get; } = new(64);

    public List<CapsuleTrigger> Triggers { get; } = new(8);

    /// <summary>The triggers that the body was inside at the end of its last step.</summary>
    public List<CapsuleTrigger> Entered { get; } = new(8);

    /// <summary>Makes sure the lists hold all that the body could touch within <paramref name="travel"/> of where it is.</summary>
    public void Cover(PhysicsWorld world, Body body, float travel)
    {
        var slack = _range - travel;
        if (_layout == world.Layout && slack > 0 && Vector2.DistanceSquared(body.Centre, _anchor) < slack * slack)
            return;

        (_anchor, _range, _layout) = (body.Centre, Margin + (4 * travel), world.Layout);
        var reach = _range + body.Radius;
        Edges.Clear();
        Triggers.Clear();
        foreach (var fixture in world.Fixtures)
        {
            if (fixture is WallCollider wall)
                Gather(wall.Edges, reach);
            else if (fixture is CapsuleTrigger trigger && trigger.DistanceTo(_anchor) < reach)
                Triggers.Add(trigger);
        }
    }

    void Gather(ReadOnlySpan<Edge> edges, float reach)
    {
        foreach (ref readonly var edge in edges)
        {
            if (edge.DistanceSquaredTo(_anchor) < reach * reach)
                Edges.Add(edge);
        }
    }
}
