namespace RackRoyal.Engine.Rendering;

/// <summary>A stroke through points of its object's own space.</summary>
public sealed class Line : Graphic
{
    public List<Vector2> Points { get; } = [];

    public float Width { get; set; } = 1;

    protected override void Draw(DrawContext context)
    {
        var paint = context.Stroke(SKColors.White, Width);
        if (Points is [var from, var to])
        {
            context.Canvas.DrawLine(DrawContext.Point(from), DrawContext.Point(to), paint);
        }
        else if (Points.Count > 2)
        {
            using var builder = new SKPathBuilder();
            builder.AddPoly([.. Points.Select(DrawContext.Point)], close: false);
            using var path = builder.Detach();
            context.Canvas.DrawPath(path, paint);
        }
    }
}
