using System.Runtime.InteropServices;

namespace RackRoyal.Engine.Physics;

// Queries look at the plane z = 0, on the layers of a mask, and report triggers like anything else.
public sealed partial class PhysicsWorld
{
    /// <summary>Shapes that overlap by less than this are merely touching.</summary>
    const float TouchDepth = 1e-3f;

    /// <summary>A cast passes out of whatever it starts deeper inside than this, such as the ball that it is made for.</summary>
    const float CastStartDepth = 0.02f;

    /// <summary>The first thing that a sphere would run into on a straight path; a radius of 0 makes it a ray in the plane.</summary>
    public CastHit? SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask = AllLayers)
    {
        var heading = direction.XY.XY0.Normalized.XY;
        var sweep = new Sweep(origin.XY, heading, radius, maxDistance) { MaxStartDepth = CastStartDepth };
        Collider? nearest = null;
        foreach (var collider in MeasuredColliders())
        {
            if (collider.IsOn(mask) && collider.Stops(ref sweep))
                nearest = collider;
        }

        var point = origin.XY + (heading * sweep.Distance) - (sweep.Normal * radius);
        return nearest is null ? null : new CastHit(nearest, point.XY0, sweep.Normal.XY0, sweep.Distance);
    }

    /// <summary>The first thing under a point as the camera sees it: a ray along +z, whose distance counts from the plane.</summary>
    public CastHit? RayCast(Vector2 point, int mask = AllLayers)
    {
        CastHit? nearest = null;
        foreach (var collider in MeasuredColliders())
        {
            if (collider.IsOn(mask) && collider.TopAt(point) is var (z, normal) && !(nearest?.Distance <= z))
                nearest = new CastHit(collider, new Vector3(point, z), normal, z);
        }

        return nearest;
    }

    /// <summary>Everything that a sphere at that place would cut into.</summary>
    public List<Collider> Overlaps(Vector3 centre, float radius, int mask = AllLayers)
    {
        List<Collider> found = [];
        foreach (var collider in MeasuredColliders())
        {
            if (collider.IsOn(mask) && collider.DistanceTo(centre.XY) < radius - TouchDepth)
                found.Add(collider);
        }

        return found;
    }

    ReadOnlySpan<Collider> MeasuredColliders()
    {
        if (_stale)
            MeasureFixtures();
        return CollectionsMarshal.AsSpan(_colliders);
    }
}
