namespace RackRoyal.Engine.Physics;

/// <summary>The motion of a solid sphere that travels in the plane z = 0 and turns about all three axes.</summary>
public sealed class Body
{
    const int StepsToSleep = 25;
    const float SleepSpeed = 0.05f;
    const float SleepSpin = 0.1f;

    Vector3 _spin;
    Vector2 _force;
    float _z;
    int _quietSteps;

    internal Body(SphereCollider collider, float radius) => (Collider, Radius) = (collider, radius);

    public SphereCollider Collider { get; }

    public IBodyListener? Listener { get; set; }

    public float Mass => 1;

    /// <summary>A body that is put anywhere but z = 0 is parked: it stays there and touches nothing.</summary>
    public Vector3 Position
    {
        get => new(Centre, _z);
        set
        {
            if (value != Position)
                WakeUp();
            (Centre, _z) = (value.XY, value.Z);
            (Collider.Node.Position, Collider.Node.Depth) = (Centre, _z);
        }
    }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Whatever part of it would leave the plane is dropped.</summary>
    public Vector3 Velocity
    {
        get => Motion.XY0;
        set
        {
            Motion = value.XY;
            WakeIfStirred(value);
        }
    }

    /// <summary>Radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _spin;
        set
        {
            _spin = value;
            WakeIfStirred(value);
        }
    }

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; }

    /// <summary>A kinematic body is moved only by hand, and touches nothing.</summary>
    public bool IsKinematic { get; set; }

    public bool IsSleeping { get; private set; }

    public float KineticEnergy => ((Mass * Motion.LengthSquared()) + (Inertia * _spin.LengthSquared())) / 2;

    internal float Radius { get; }

    internal Vector2 Centre { get; private set; }

    internal Vector2 Motion { get; private set; }

    internal Surroundings Surroundings { get; } = new();

    internal bool IsInPlane => _z == 0;

    internal float Inertia => 0.4f * Mass * Radius * Radius;

    /// <summary>Pushes at the centre for the length of the next step.</summary>
    public void AddForce(Vector3 force)
    {
        _force += force.XY;
        WakeUp();
    }

    public void AddImpulse(Vector3 impulse, Vector3 point) => Kick(impulse.XY, Vector3.Cross(point - Position, impulse));

    /// <summary>Stops the body, and forgets what it was leaning on.</summary>
    public void Sleep()
    {
        Rest();
        Collider.World?.Contacts.Forget(Collider);
    }

    public void WakeUp() => (IsSleeping, _quietSteps) = (false, 0);

    internal void Kick(Vector2 impulse, Vector3 angularImpulse)
    {
        Motion += impulse / Mass;
        _spin += angularImpulse / Inertia;
        WakeUp();
    }

    /// <summary>Applies a step's force, drag and floor friction, which can slow it by <paramref name="grip"/> a second.</summary>
    internal void Accelerate(float seconds, float grip)
    {
        var velocity = (Motion + (_force * (seconds / Mass))) * float.MaxNative(0, 1 - (Drag * seconds));
        var spin = _spin * float.MaxNative(0, 1 - (AngularDrag * seconds));

        // Taking two sevenths of the slip from the velocity is what leaves a solid sphere rolling.
        var change = (velocity + (new Vector2(spin.Y, -spin.X) * Radius)) * (-2f / 7);
        var (needed, available) = (change.Length(), grip * seconds);
        if (needed > available)
            change *= available / needed;

        Motion = velocity + change;
        _spin = spin + (new Vector3(-change.Y, change.X, 0) * (2.5f / Radius));
        _force = Vector2.Zero;
    }

    internal void Travel(float seconds) => Centre += Motion * seconds;

    /// <summary>Ends a step: turns the body, carries its object along, and lets it doze off.</summary>
    internal void Settle(float seconds)
    {
        // The tangent of the half angle, by its series: true to a part in a thousand at a radian a step.
        var half = _spin * (seconds / 2);
        var squared = half.LengthSquared();
        Rotation = Quaternion.Normalize(new Quaternion(half * (1 + (squared * ((1f / 3) + (squared * (2f / 15))))), 1) * Rotation);
        if (Motion != Vector2.Zero)
            Collider.Node.Position = Centre;

        _quietSteps = IsQuiet ? _quietSteps + 1 : 0;
        if (_quietSteps >= StepsToSleep)
            Rest();
    }

    bool IsQuiet => Motion.LengthSquared() < SleepSpeed * SleepSpeed && _spin.LengthSquared() < SleepSpin * SleepSpin;

    void Rest() => (Motion, _spin, _force, IsSleeping) = (Vector2.Zero, Vector3.Zero, Vector2.Zero, true);

    void WakeIfStirred(Vector3 by)
    {
        if (IsSleeping && by != Vector3.Zero)
            WakeUp();
    }
}
