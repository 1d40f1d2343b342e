namespace RackRoyal.Game.UI.Kit;

/// <summary>Light and celebration around a prize.</summary>
public static class Glows
{
    public static Image Soft(float size, SKColor? colour = null) =>
        new Image(Icons.Sprite("glow")) { Colour = colour ?? Theme.Light }.Sized(size).Named("Glow");

    /// <summary>A glow with slowly turning rays.</summary>
    public static Image Rays(float size, SKColor? colour = null)
    {
        var rays = new Image(Icons.Sprite("rays")) { Colour = colour ?? Theme.Light }.Sized(size).Named("Rays");
        return rays.Playing(() => rays.Rotated(0).RotateTo(-360, 24).Eased(Ease.Linear).Looped());
    }

    /// <summary>Little stars that come and go in an area.</summary>
    public static ParticleEmitter Twinkles(float width, float height) => new(Icons.Sprite("sparkle"))
    {
        Rate = 5,
        Duration = float.PositiveInfinity,
        Area = new Vector2(width, height),
        Lifetime = (0.7f, 1.2f),
        Size = (16, 34),
        Palette = [SKColors.White, Theme.Light],
        SizeOverLife = new((0, 0), (0.4f, 1), (1, 0)),
    };

    /// <summary>One burst of sparks that fly about <paramref name="reach"/> units.</summary>
    public static ParticleEmitter Sparks(int count, float reach) => new(Icons.Sprite("sparkle"))
    {
        Burst = count,
        Speed = (reach * 2, reach * 4.5f),
        Drag = 4,
        Lifetime = (0.4f, 0.8f),
        Size = (reach * 0.14f, reach * 0.3f),
        Palette = [SKColors.White, Theme.Light, Theme.Gold],
        SizeOverLife = new((0.3f, 1), (1, 0.2f)),
    };

    /// <summary>One burst of confetti, thrown upwards.</summary>
    public static ParticleEmitter Confetti(int count) => new(Icons.Sprite("confetti"))
    {
        Burst = count,
        Direction = (35, 145),
        Speed = (500, 1300),
        Gravity = new Vector2(0, -1100),
        Drag = 2.2f,
        Lifetime = (1.1f, 1.8f),
        Size = (14, 24),
        Rotation = (0, 360),
        Spin = (-500, 500),
        Palette = Theme.Confetti,
    };

    /// <summary>Starts an animation each time the object is shown, and stops it when it is hidden.</summary>
    public static T Playing<T>(this T node, Func<Tween> clip)
        where T : INode => node.With(new Animator { Default = "Idle", ["Idle"] = clip });
}
