namespace RackRoyal.Engine.Widgets;

/// <summary>On a canvas, hides whatever its children have outside its rectangle, from sight and from touch.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }

    internal void Clip(SKCanvas canvas)
    {
        using var shape = new SKRoundRect(DrawContext.Box(Node.Rect), CornerRadius);
        canvas.ClipRoundRect(shape, antialias: CornerRadius > 0);
    }
}
