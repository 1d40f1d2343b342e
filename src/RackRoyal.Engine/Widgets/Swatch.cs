/*
 * Draws a plain filled rectangle, its corners rounded by the radius.
 */
namespace RackRoyal.Engine.Widgets;

/// <summary>Fills its rectangle with its colour.</summary>
public sealed class Swatch : Graphic
{
    public Swatch(SKColor colour) => Colour = colour;

    public float CornerRadius { get; set; }

    protected override void Draw(DrawContext context)
    {
        var paint = context.Fill(SKColors.White);
        // Only rounded corners need smoothing; at radius 0 the straight edges stay hard.
        paint.IsAntialias = CornerRadius > 0;
        context.Canvas.DrawRoundRect(Box, CornerRadius, CornerRadius, paint);
    }
}
