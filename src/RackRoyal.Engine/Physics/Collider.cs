namespace RackRoyal.Engine.Physics;

/// <summary>A shape in the physics world of its object's scene, for as long as it is running.</summary>
public abstract class Collider : Component
{
    /// <summary>From 0 to 31; a mask holds one bit for each layer.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public SurfaceMaterial Material { get; set; }

    internal PhysicsWorld? World { get; private set; }

    /// <summary>Its rank in the world, kept while it is switched off, so that ties are always settled the same way.</summary>
    internal int Rank { get; set; }

    internal bool IsOn(int mask) => (mask & (1 << Layer)) != 0;

    /// <summary>Reads its place in the world from its object.</summary>
    internal virtual void Measure()
    {
    }

    /// <summary>Shortens the sweep if it runs into this shape.</summary>
    internal abstract bool Stops(ref Sweep sweep);

    /// <summary>The distance from a point of the plane to this shape.</summary>
    internal abstract float DistanceTo(Vector2 point);

    /// <summary>Where a ray along +z through a point of the plane first meets this shape.</summary>
    internal abstract (float Z, Vector3 Normal)? TopAt(Vector2 point);

    /// <summary>The same for a dome of that radius whose base is centred on <paramref name="centre"/>.</summary>
    private protected static (float Z, Vector3 Normal)? DomeTopAt(Vector2 point, Vector3 centre, float radius)
    {
        var offset = point - centre.XY;
        var height = MathF.Sqrt((radius * radius) - offset.LengthSquared());
        return float.IsNaN(height) ? null : (centre.Z - height, new Vector3(offset, -height) / radius);
    }

    protected override void OnEnable()
    {
        World = Node.Scene!.Physics;
        World.Add(this);
    }

    protected override void OnDisable()
    {
        World?.Remove(this);
        World = null;
    }
}
