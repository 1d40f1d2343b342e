namespace RackRoyal.Engine.Animation;

/// <summary>One speck of a <see cref="ParticleEmitter"/>, in the emitter's own space.</summary>
public record struct Particle(Vector2 Position, Vector2 Velocity, float Size, float Rotation, float Spin, float Lifetime, SKColor Colour)
{
    public float Age { get; set; }

    /// <summary>How much of its life has passed, from 0 to 1.</summary>
    public readonly float Progress => Age / Lifetime;
}
