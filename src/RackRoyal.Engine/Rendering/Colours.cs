/*
 * Mixes and scales colours channel by channel in 8 bits; DrawContext builds its paint colours with
 * Fade and Multiply.
 */
namespace RackRoyal.Engine.Rendering;

/// <summary>Small arithmetic on colours.</summary>
public static class Colours
{
    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static SKColor Hex(uint rgb) => new(0xFF000000 | rgb);

    public static SKColor Lerp(SKColor from, SKColor to, float t)
    {
        // Clamping t keeps the result between a and b, so the cast cannot overflow; 0 to 255 at
        // 0.5 gives 127.5, rounded to 128.
        byte Mix(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, Math.Clamp(t, 0, 1)));
        return new SKColor(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue), Mix(from.Alpha, to.Alpha));
    }

    /// <summary>The colour with its alpha multiplied by <paramref name="opacity"/>.</summary>
    public static SKColor Fade(this SKColor colour, float opacity) =>
        colour.WithAlpha((byte)MathF.Round(colour.Alpha * Math.Clamp(opacity, 0, 1)));

    /// <summary>
    /// The integer division truncates: 255 leaves the other channel as it is, and 128 by 128 gives
    /// 64.
    /// </summary>
    public static SKColor Multiply(this SKColor a, SKColor b) =>
        new((byte)(a.Red * b.Red / 255), (byte)(a.Green * b.Green / 255), (byte)(a.Blue * b.Blue / 255), (byte)(a.Alpha * b.Alpha / 255));
}
