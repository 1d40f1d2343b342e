namespace RackRoyal.Engine.Physics;

/// <summary>An upright capsule through the plane that stops nothing, but tells bodies when they enter and leave it.</summary>
public sealed class CapsuleTrigger(float radius, float height) : Collider
{
    public float Radius => radius;

    public float Height => height;

    internal Vector2 Centre { get; private set; }

    internal override void Measure() => Centre = Node.WorldPosition;

    internal override bool Stops(ref Sweep sweep) => sweep.MeetsCircle(Centre, radius);

    internal override float DistanceTo(Vector2 point) => Vector2.Distance(point, Centre) - radius;

    internal override (float Z, Vector3 Normal)? TopAt(Vector2 point) =>
        DomeTopAt(point, new Vector3(Centre, Node.WorldDepth - MathF.Max(0, (height / 2) - radius)), radius);
}
