using System.Runtime.InteropServices;

namespace RackRoyal.Engine.Physics;

// A step changes each velocity once, then moves every body in straight lines from one blow to the next, each at its exact time.
// Nothing is ever pushed out of an overlap, so bodies that are put on top of each other simply stay there.
public sealed partial class PhysicsWorld
{
    /// <summary>Shapes closing more slowly than this are left alone, which ends the rattle in a cluster of touching bodies.</summary>
    const float MinClosingSpeed = 2e-4f;

    /// <summary>A step with more blows than this is cut short: time is lost, but nothing passes through anything.</summary>
    const int MaxImpactsPerStep = 4096;

    /// <summary>A blow between bodies this near is struck at once, so that hairline gaps do not decide how a cluster breaks.</summary>
    const float FrozenGap = 0.004f;

    readonly List<Body> _solid = [];

    public void Step(float seconds)
    {
        if (_stale)
            MeasureFixtures();

        var bodies = CollectionsMarshal.AsSpan(_bodies);
        _solid.Clear();
        foreach (var body in bodies)
        {
            if (body.IsKinematic || !body.IsInPlane || !body.Collider.IsOn(CollidingLayers))
                continue;

            _solid.Add(body);
            if (!body.IsSleeping)
                body.Accelerate(seconds, _floor is null ? 0 : Gravity * body.Collider.Material.FrictionWith(_floor.Material));
        }

        Move(CollectionsMarshal.AsSpan(_solid), seconds);

        foreach (var body in bodies)
        {
            if (body.IsSleeping || body.IsKinematic)
                continue;

            body.Settle(seconds);
            Contacts.LeaveTriggers(body);
        }

        Contacts.EndPartedContacts();
        Contacts.Deliver();
    }

    void Move(ReadOnlySpan<Body> bodies, float seconds)
    {
        for (var impacts = 0; impacts < MaxImpactsPerStep; impacts++)
        {
            var next = new Impact(null!, null!, Vector2.Zero, seconds, float.PositiveInfinity);
            for (var i = 0; i < bodies.Length; i++)
            {
                if (bodies[i].IsSleeping)
                    continue;

                FindWallImpact(bodies[i], seconds, ref next);
                FindBodyImpact(bodies, i, seconds, ref next);
            }

            foreach (var body in bodies)
            {
                if (body.IsSleeping)
                    continue;

                Contacts.EnterTriggers(body, body.Motion * next.Time, CollidingLayers);
                body.Travel(next.Time);
            }

            if (next.Body is null)
                return;

            seconds -= next.Time;
            Contacts.Touch(next.Body, next.Other, next.Resolve());
        }
    }

    void FindWallImpact(Body body, float seconds, ref Impact next)
    {
        var speed = body.Motion.Length();
        body.Surroundings.Cover(this, body, speed * seconds);
        if (speed <= MinClosingSpeed || body.Surroundings.Edges.Count == 0)
            return;

        var sweep = PathOf(body, body.Motion, speed, seconds);
        WallCollider? wall = null;
        foreach (ref readonly var edge in CollectionsMarshal.AsSpan(body.Surroundings.Edges))
        {
            if (edge.Wall.IsOn(CollidingLayers) && sweep.MeetsEdge(edge))
                wall = edge.Wall;
        }

        if (wall is not null)
            Offer(body, wall, sweep, speed, seconds, ref next);
    }

    static void FindBodyImpact(ReadOnlySpan<Body> bodies, int index, float seconds, ref Impact next)
    {
        var body = bodies[index];
        var (centre, motion) = (body.Centre, body.Motion);
        for (var i = 0; i < bodies.Length; i++)
        {
            // A pair of waking bodies is looked at once, from the side of the first.
            var other = bodies[i];
            if (i <= index && !other.IsSleeping)
                continue;

            // The squared gap shrinks no faster than it does now, which rules out nearly every pair without a square root.
            var (offset, relative) = (other.Centre - centre, motion - other.Motion);
            var contact = body.Radius + other.Radius;
            if (offset.LengthSquared() - (2 * seconds * Vector2.Dot(offset, relative)) > contact * contact * 1.001f)
                continue;

            var speed = relative.Length();
            if (speed <= MinClosingSpeed)
                continue;

            var sweep = PathOf(body, relative, speed, seconds);
            if (!sweep.MeetsCircle(other.Centre, other.Radius))
                continue;

            // The body that comes on harder is the striker, and hears of the contact first.
            if (Vector2.Dot(motion + other.Motion, sweep.Normal) <= 0)
                Offer(body, other.Collider, sweep, speed, seconds, ref next);
            else
                Offer(other, body.Collider, sweep, speed, seconds, ref next, facing: -1);
        }
    }

    static Sweep PathOf(Body body, Vector2 velocity, float speed, float seconds) =>
        new(body.Centre, velocity / speed, body.Radius, speed * seconds) { MinApproach = MinClosingSpeed / speed };

    static void Offer(Body body, Collider other, in Sweep sweep, float speed, float seconds, ref Impact next, float facing = 1)
    {
        var closing = -Vector2.Dot(sweep.Direction, sweep.Normal) * speed;
        var time = other is SphereCollider && sweep.Distance < FrozenGap ? 0 : MathF.Min(sweep.Distance / speed, seconds);
        var impact = new Impact(body, other, sweep.Normal * facing, time, closing);
        if (impact.Precedes(next))
            next = impact;
    }
}
