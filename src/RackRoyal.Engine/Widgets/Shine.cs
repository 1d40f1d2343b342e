/*
 * Draws a band of light whose place follows from the time since it was enabled, so enabling it
 * again restarts the sweep from the left.
 */
namespace RackRoyal.Engine.Widgets;

/// <summary>While enabled, sweeps a slanted band of light across its rectangle, again and again.</summary>
public sealed class Shine : Graphic
{
    const float SweepSeconds = 0.9f;
    const float RestSeconds = 1.1f;
    const float HalfBand = 46;

    static readonly SKColor[] Band = [SKColors.White.Fade(0), SKColors.White.Fade(0.55f), SKColors.White.Fade(0)];

    double _since;

    public float CornerRadius { get; init; }

    protected override void OnEnable() => _since = Clock.Time;

    protected override void Draw(DrawContext context)
    {
        // A cycle lasts 2 s, and progress passes 1 once the sweep is over: 1 s in, it is 1.11 and
        // nothing is drawn.
        var progress = (float)((Clock.Time - _since) % (SweepSeconds + RestSeconds)) / SweepSeconds;
        if (progress >= 1)
            return;

        var (box, half) = (Box, new SKPoint(HalfBand, HalfBand * 0.4f));
        // Runs from one box height beyond the left edge to one beyond the right.
        var middle = new SKPoint(float.Lerp(box.Left - box.Height, box.Right + box.Height, progress), box.MidY);
        using var light = SKShader.CreateLinearGradient(middle - half, middle + half, Band, SKShaderTileMode.Clamp);
        var paint = context.Fill(SKColors.White);
        paint.Shader = light;
        context.Canvas.DrawRoundRect(box, CornerRadius, CornerRadius, paint);
    }
}
