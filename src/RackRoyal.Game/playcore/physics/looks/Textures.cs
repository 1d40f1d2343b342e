/*
 * Draws the marks of felt and wood from random numbers with fixed seeds, so that the same marks
 * come out on each painting. The numbers are taken in a set order, and adding or moving a call
 * changes the marks after it.
 */
namespace RackRoyal.Game.Physics;

/// <summary>Grain for felt and wood: dark and light marks on a clear ground, to lay over a colour.</summary>
static class Textures
{
    public static readonly Sprite Felt = Sprite.Painted(nameof(Felt), new Vector2(192), static (canvas, size) =>
    {
        var random = new Random(1);
        using var paint = new SKPaint();
        for (var y = 0; y < size.Height; y++)
        {
            for (var x = 0; x < size.Width; x++)
            {
                // The range reaches further below zero than above, so dark fibres are the
                // stronger: opacity up to 0.11 against 0.035.
                var fibre = random.Between(-0.11f, 0.035f);
                paint.Color = (fibre < 0 ? SKColors.Black : SKColors.White).Fade(Math.Abs(fibre));
                canvas.DrawRect(x, y, 1, 1, paint);
            }
        }
    });

    [Asset("wood/straight")]
    static Sprite Straight() => Wood(sway: 3);

    [Asset("wood/wavy")]
    static Sprite Wavy() => Wood(sway: 26);

    static Sprite Wood(float sway) => Sprite.Painted(nameof(Wood), new Vector2(256, 512), (canvas, size) =>
    {
        var random = new Random(2);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 700; i++)
        {
            var (x, y, length) = (random.Between(-10, size.Width + 10), random.Between(-200, size.Height), random.Between(60, 320));
            // A slow wave over position bends neighbouring streaks alike.
            var bend = sway * MathF.Sin((x / 40) + (y / 120));
            paint.Color = (i % 4 == 0 ? Colours.Hex(0xFFD9A8) : Colours.Hex(0x1A0800)).Fade(random.Between(0.03f, 0.15f));
            paint.StrokeWidth = random.Between(0.7f, 2.6f);
            // The curve returns to its starting x and bulges by half the bend. Invariant
            // formatting keeps the decimal point that path data needs.
            using var streak = SKPath.ParseSvgPathData(FormattableString.Invariant($"M{x} {y}q{bend} {length / 2} 0 {length}"));
            canvas.DrawPath(streak, paint);
        }
    });
}
