/*
 * Maps a tween's time to its progress; the quadratic, cubic and back curves are written once as In
 * curves, from which Reversed and BothEnds derive the others by calling Apply again.
 */
namespace RackRoyal.Engine.Tweens;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack negative until t is about 0.63, and OutBack exceed 1 in mirror image, so
    /// progress can leave the range 0 to 1.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>The progress at time <paramref name="t"/>, exactly 0 at the start and 1 at the end.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.OutSine => float.SinPi(t / 2),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => Reversed(Ease.InQuad, t),
        Ease.InOutQuad => BothEnds(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Reversed(Ease.InCubic, t),
        Ease.InOutCubic => BothEnds(Ease.InCubic, t),
        Ease.InCircle => 1 - MathF.Sqrt(1 - (t * t)),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => Reversed(Ease.InBack, t),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    static float Reversed(Ease ease, float t) => 1 - ease.Apply(1 - t);

    static float BothEnds(Ease ease, float t) => t < 0.5f ? ease.Apply(2 * t) / 2 : 1 - (ease.Apply(2 - (2 * t)) / 2);

    static float Bounce(float x)
    {
        // The parabolas meet at height 1, so the curve has no jumps: x = 2 gives 0.5² + 0.75 = 1.
        var (middle, height) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return ((x - middle) * (x - middle)) + height;
    }
}
