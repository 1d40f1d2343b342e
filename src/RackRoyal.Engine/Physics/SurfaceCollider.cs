namespace RackRoyal.Engine.Physics;

/// <summary>The endless floor that bodies in the plane rest, slide and roll on.</summary>
public sealed class SurfaceCollider : Collider
{
    internal override bool Stops(ref Sweep sweep) => false;

    internal override float DistanceTo(Vector2 point) => MathF.Abs(Node.WorldDepth);

    internal override (float Z, Vector3 Normal)? TopAt(Vector2 point) => (Node.WorldDepth, -Vector3.UnitZ);
}
