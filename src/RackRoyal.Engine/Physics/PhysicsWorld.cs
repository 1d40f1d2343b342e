using System.Runtime.InteropServices;

namespace RackRoyal.Engine.Physics;

/// <summary>Spheres on a floor among walls and triggers. Each scene has a world of its own, which moves only when stepped.</summary>
public sealed partial class PhysicsWorld
{
    public const int AllLayers = ~0;

    /// <summary>The pull along +z, into the floor.</summary>
    public const float Gravity = 9.81f;

    readonly List<Collider> _colliders = [];
    readonly List<Body> _bodies = [];
    readonly List<Collider> _fixtures = [];
    SurfaceCollider? _floor;
    int _lastRank;
    bool _stale;

    /// <summary>The layers that take part in contacts and triggers; queries see the others too.</summary>
    public int CollidingLayers { get; set; } = AllLayers;

    internal ContactBook Contacts { get; } = new();

    /// <summary>Everything that does not move. Its place is read at the first step or query after one is added or removed.</summary>
    internal ReadOnlySpan<Collider> Fixtures => CollectionsMarshal.AsSpan(_fixtures);

    /// <summary>Changes whenever the fixtures do.</summary>
    internal int Layout { get; private set; }

    internal void Add(Collider collider)
    {
        if (collider.Rank == 0)
            collider.Rank = ++_lastRank;

        _colliders.Insert(_colliders.FindLastIndex(other => other.Rank < collider.Rank) + 1, collider);
        if (collider is SphereCollider sphere)
            _bodies.Insert(_bodies.FindLastIndex(other => other.Collider.Rank < collider.Rank) + 1, sphere.Body);
        else
            _stale = true;
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        Contacts.Forget(collider);
        if (collider is SphereCollider sphere)
        {
            _bodies.Remove(sphere.Body);
            sphere.Body.Surroundings.Entered.Clear();
        }
        else
        {
            _stale = true;
        }
    }

    void MeasureFixtures()
    {
        _fixtures.Clear();
        _fixtures.AddRange(_colliders.Where(collider => collider is not SphereCollider));
        _fixtures.ForEach(fixture => fixture.Measure());
        _floor = _fixtures.OfType<SurfaceCollider>().FirstOrDefault();
        _stale = false;
        Layout++;
    }
}
