namespace RackRoyal.Engine.Physics;

/// <summary>A coming blow between a body and a wall or another body; the normal points at the first body.</summary>
readonly record struct Impact(Body Body, Collider Other, Vector2 Normal, float Time, float Speed)
{
    /// <summary>Of blows at the same instant the softest lands first, so a cluster bursts and no single row takes it all.</summary>
    public bool Precedes(in Impact other) => Time < other.Time || (Time == other.Time && Speed < other.Speed);

    /// <summary>Exchanges the impulse, and returns the other's velocity as the body saw it before.</summary>
    public Vector2 Resolve()
    {
        var other = (Other as SphereCollider)?.Body;
        var relative = Body.Motion - (other?.Motion ?? Vector2.Zero);
        var mobility = (1 / Body.Mass) + (1 / other?.Mass ?? 0);
        var material = Body.Collider.Material;
        var push = (1 + material.BounceWith(Other.Material)) * MathF.Max(0, -Vector2.Dot(relative, Normal)) / mobility;

        // A solid sphere gives way three and a half times as readily to a rub at its rim as to a push at its centre.
        var tangent = new Vector2(-Normal.Y, Normal.X);
        var slip = Vector2.Dot(relative, tangent) - RimSpeed(Body) - RimSpeed(other);
        var grip = material.FrictionWith(Other.Material) * push;
        var rub = Math.Clamp(-slip / (3.5f * mobility), -grip, grip);

        var impulse = (Normal * push) + (tangent * rub);
        Body.Kick(impulse, new Vector3(0, 0, -rub * Body.Radius));
        other?.Kick(-impulse, new Vector3(0, 0, -rub * other.Radius));
        return -relative;
    }

    static float RimSpeed(Body? body) => body is null ? 0 : body.AngularVelocity.Z * body.Radius;
}
