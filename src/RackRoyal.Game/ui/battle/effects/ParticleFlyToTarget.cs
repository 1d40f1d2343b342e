/*
 * Sends an emitter's particles to a world point. burst places the object, stores the target and
 * starts the emitter; OnLateUpdate then moves each particle a step closer every frame and ends
 * those that arrive. Once the emitter has stopped playing, it raises OnParticleFlyComplete and has
 * the object destroyed a second later.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>Draws the particles of the emitter on its object to a point, the harder the older they are.</summary>
public sealed class ParticleFlyToTarget : Component
{
    const float SecondsUntilRemoved = 1;

    Vector2 _targetPos;
    bool _flying;

    public event Action? OnParticleEnter;

    public event Action? OnParticleFlyComplete;

    ParticleEmitter Emitter => Node.Get<ParticleEmitter>()!;

    /// <summary>Throws about <paramref name="count"/> particles from one world point to another.</summary>
    public void burst(int count, Vector2 startPos, Vector2 targetPos)
    {
        (Node.WorldPosition, _targetPos, _flying) = (startPos, targetPos, true);
        // A call during play only moves the source and the target of the running burst; its count
        // is not used.
        if (Emitter.IsPlaying)
            return;

        // The time in which the rate yields the count: at 24 a second, 12 particles take half a
        // second. A rate of zero gives 0 instead of a division by zero.
        Emitter.Duration = Emitter.Rate > 0 ? count / Emitter.Rate : 0;
        Emitter.Play();
    }

    public new void Remove() => Node.Destroy();

    protected override void OnLateUpdate()
    {
        if (!_flying)
            return;

        // Particle positions are local to the object, so the target is converted too, and
        // worldUnit is the local length of one world unit: 2 if the object is scaled to 0.5.
        var (target, worldUnit) = (Node.ToLocal(_targetPos), Vector2.Distance(Node.ToLocal(Vector2.Zero), Node.ToLocal(Vector2.UnitY)));
        var entered = false;
        foreach (ref var particle in Emitter.Particles)
        {
            // The step for this frame grows with the particle's progress, up to one world unit
            // when that reaches 1.
            var (way, reach) = (target - particle.Position, particle.Progress * worldUnit);
            // A particle within reach is put on the target and aged to its end, so it cannot
            // overshoot. This also keeps a zero distance away from Normalize, which would give
            // NaN.
            if (way.Length() > reach)
                particle.Position += Vector2.Normalize(way) * reach;
            else
                (particle.Position, particle.Age, entered) = (target, particle.Lifetime, true);
        }

        // Raised at most once a frame, however many particles arrive in it.
        if (entered)
            OnParticleEnter?.Invoke();
        if (Emitter.IsPlaying)
            return;

        // Without this the completion would be raised again on each later frame.
        _flying = false;
        OnParticleFlyComplete?.Invoke();
        Tween.After(this, SecondsUntilRemoved, Remove);
    }

    [Template("FX_CoinFly", "Battle")]
    static ParticleEmitter BuildCoins(ParticleFlyToTarget _) => Stream("coin");

    [Template("FX_EnergyFly")]
    static ParticleEmitter BuildEnergy(ParticleFlyToTarget _) => Stream("energy");

    /// <summary>
    /// Does not play when shown, because burst has to set the place, target and duration first.
    /// </summary>
    static ParticleEmitter Stream(string icon) => new(Icons.Sprite(icon))
    {
        PlaysWhenShown = false,
        Rate = 24,
        Lifetime = (1.7f, 1.7f),
        Speed = (350, 650),
        Drag = 4,
        Size = (40, 46),
        SizeOverLife = new((0, 0.4f), (0.08f, 1)),
        OpacityOverLife = Curve.Constant(1),
    };
}
