/*
 * Paints a wheel's sectors, dividers and rim studs in code, and keeps each finished sprite under
 * its slot count and kind. Of looks the sprite up and has Paint draw it on a miss; Paint depends
 * on nothing beyond that key, so wheels alike in both can share one picture.
 */
using System.Collections.Concurrent;

namespace RackRoyal.Game.UI.Home;

/// <summary>Paints the coloured sectors of a wheel, for any number of slots.</summary>
static class WheelFace
{
    public const float Diameter = 520;

    static readonly Tone[] FreeTones = [Tone.Blue, Tone.Purple, Tone.Green, Tone.Orange];
    static readonly Tone[] GoldTones = [Tone.Navy, Tone.Gold];
    static readonly ConcurrentDictionary<(int, bool), Sprite> Made = new();

    /// <summary>
    /// The bleed leaves room for the studs, which reach 2 units past the rim.
    /// </summary>
    public static Sprite Of(int slots, bool isFree) => Made.GetOrAdd((slots, isFree), _ => Sprite.Painted(
        nameof(WheelFace),
        new Vector2(Diameter),
        (canvas, size) => Paint(canvas, size.Width / 2, slots, isFree ? FreeTones : GoldTones),
        bleed: 4));

    static void Paint(SKCanvas canvas, float radius, int slots, Tone[] tones)
    {
        var sweep = 360f / slots;
        using var paint = new SKPaint { IsAntialias = true, IsDither = true };
        canvas.Translate(radius, radius);
        for (var slot = 0; slot < slots; slot++)
        {
            var tone = tones[slot % tones.Length];
            using var shade = SKShader.CreateRadialGradient(
                default, radius, [tone.Light, tone.Light, tone.Deep, tone.Lip], [0, 0.3f, 0.93f, 1], SKShaderTileMode.Clamp);
            paint.Shader = shade;
            // Angles run clockwise from the right, so -90 is the top: with 8 slots, slot 0 covers
            // -135 to -90 and slot 1 starts at the top.
            canvas.DrawArc(new SKRect(-radius, -radius, radius, radius), -90 + ((slot - 1) * sweep), sweep, useCenter: true, paint);
        }

        (paint.Shader, paint.StrokeWidth) = (null, 4);
        // A second pass, so that no sector covers half of a divider.
        for (var slot = 0; slot < slots; slot++)
        {
            paint.Color = Theme.Light;
            canvas.DrawLine(0, 0, 0, -radius, paint);
            canvas.FillBox(SKRect.Create(-10, -radius - 2, 20, 20), Shapes.Round, Tone.Gold.Lip);
            canvas.FillBox(SKRect.Create(-8, -radius, 16, 16), Shapes.Round, Tone.Gold.Light, Tone.Gold.Deep);
            canvas.RotateDegrees(sweep);
        }
    }
}
