using System.Runtime.InteropServices;

namespace RackRoyal.Engine.Animation;

/// <summary>Throws out and draws short-lived sprites: sparks, confetti, coins. Each range is drawn from per particle.</summary>
public sealed class ParticleEmitter(Sprite sprite) : Graphic
{
    readonly List<Particle> _particles = [];
    float _time;
    float _owed;

    public Sprite Sprite { get; set; } = sprite;

    /// <summary>Whether the emitter plays each time its object is shown.</summary>
    public bool PlaysWhenShown { get; set; } = true;

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of emission; infinite for a steady stream.</summary>
    public float Duration { get; set; }

    public (float Min, float Max) Lifetime { get; set; } = (0.6f, 1);

    public (float Min, float Max) Speed { get; set; }

    /// <summary>The heading in degrees; 90 is up.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    /// <summary>The width of a particle.</summary>
    public (float Min, float Max) Size { get; set; } = (20, 20);

    public (float Min, float Max) Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>The box around the emitter in which particles start.</summary>
    public Vector2 Area { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<SKColor> Palette { get; set; } = [SKColors.White];

    /// <summary>The colour that particles turn to over their life, if any.</summary>
    public SKColor? EndColour { get; set; }

    public Curve SizeOverLife { get; set; } = Curve.Constant(1);

    public Curve OpacityOverLife { get; set; } = new((0.6f, 1), (1, 0));

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || _particles.Count > 0;

    /// <summary>The living particles, for a component that steers them.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public void Play()
    {
        (IsEmitting, _time, _owed) = (true, 0, 0);
        Emit(Burst);
    }

    /// <summary>Stops emitting; particles already thrown live on.</summary>
    public void Stop() => IsEmitting = false;

    public void Emit(int count)
    {
        var random = Chance.Effects;
        float Pick((float Min, float Max) range) => random.Between(range.Min, range.Max);

        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = float.SinCos(float.DegreesToRadians(Pick(Direction)));
            var start = Area * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f)));
            var colour = Palette[random.Next(Palette.Count)];
            _particles.Add(
                new Particle(start, new Vector2(cos, sin) * Pick(Speed), Pick(Size), Pick(Rotation), Pick(Spin), Pick(Lifetime), colour));
        }
    }

    protected override void OnEnable()
    {
        if (PlaysWhenShown)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        _particles.Clear();
    }

    protected override void OnUpdate()
    {
        if (IsEmitting)
        {
            _owed += Rate * Math.Clamp(Duration - _time, 0, Clock.Delta);
            var due = (int)(_owed + 1e-3f);
            Emit(due);
            _owed -= due;
            _time += Clock.Delta;
            IsEmitting = _time < Duration;
        }

        foreach (ref var particle in Particles)
        {
            particle.Age += Clock.Delta;
            particle.Velocity = (particle.Velocity + (Gravity * Clock.Delta)) * (1 - (Drag * Clock.Delta));
            particle.Position += particle.Velocity * Clock.Delta;
            particle.Rotation += particle.Spin * Clock.Delta;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    protected override void Draw(DrawContext context)
    {
        var shape = new Vector2(1, Sprite.Size.Y / Sprite.Size.X);
        if (_particles.Count == 0 || context.Raster(Sprite, shape * Size.Max) is not { } image)
            return;

        foreach (var particle in _particles)
        {
            var colour = EndColour is { } end ? Colours.Lerp(particle.Colour, end, particle.Progress) : particle.Colour;
            var half = shape * particle.Size * SizeOverLife.Evaluate(particle.Progress) / 2;
            context.Canvas.Save();
            context.Canvas.Translate(DrawContext.Point(particle.Position));
            context.Canvas.RotateDegrees(-particle.Rotation);
            context.DrawImage(
                image, new SKRect(-half.X, -half.Y, half.X, half.Y), colour.Fade(OpacityOverLife.Evaluate(particle.Progress)));
            context.Canvas.Restore();
        }
    }
}
