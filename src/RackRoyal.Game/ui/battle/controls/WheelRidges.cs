namespace RackRoyal.Game.UI.Battle;

/// <summary>The ridges of a drum seen from the side, which crowd together towards its ends.</summary>
public sealed class WheelRidges : Graphic
{
    /// <summary>Ridges on the half of the drum that shows.</summary>
    const int Count = 36;
    const float HalfWidth = 1.25f;

    /// <summary>How far the drum has turned to the left, in widths of its face.</summary>
    public float Offset { get; set; }

    protected override void Draw(DrawContext context)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Theme.Trough.Fade(0.6f) };
        var (box, turn) = (Box, -Offset * Count / 2);
        for (var ridge = 0; ridge < Count; ridge++)
        {
            var x = box.MidX - (float.CosPi((ridge + turn - MathF.Floor(turn)) / Count) * box.Width / 2);
            context.Canvas.DrawRect(box with { Left = x - HalfWidth, Right = x + HalfWidth }, paint);
        }
    }
}
