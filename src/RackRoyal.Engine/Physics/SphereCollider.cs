namespace RackRoyal.Engine.Physics;

/// <summary>A solid sphere whose <see cref="Body"/> starts where its object is and carries it from then on.</summary>
/// <remarks>The body's position is written to the object as it stands, so the object's parent belongs at the world's origin.</remarks>
public sealed class SphereCollider : Collider
{
    public SphereCollider(float radius) => Body = new Body(this, radius);

    public Body Body { get; }

    public float Radius => Body.Radius;

    internal override bool Stops(ref Sweep sweep) => Body.IsInPlane && sweep.MeetsCircle(Body.Centre, Radius);

    internal override float DistanceTo(Vector2 point) =>
        Body.IsInPlane ? Vector2.Distance(point, Body.Centre) - Radius : float.PositiveInfinity;

    internal override (float Z, Vector3 Normal)? TopAt(Vector2 point) => Body.IsInPlane ? DomeTopAt(point, Body.Position, Radius) : null;

    protected override void OnCreate() => Body.Position = new Vector3(Node.Position, Node.Depth);
}
