namespace RackRoyal.Engine.Rendering;

/// <summary>A stroke through points of its object's own space.</summary>
public sealed class Line : Graphic
{
    public List<Vector2> Points { get; } = [];

    public float Width { get; set; } = 1;

    /// <summary>Multiplies the colour more and more over the second half of the way from the first point to the last.</summary>
    public SKColor EndColour { get; set; } = SKColors.White;

    /// <summary>The width of an edge on either side, whose colour is its own.</summary>
    public float RimWidth { get; set; }

    public SKColor RimColour { get; set; }

    protected override void Draw(DrawContext context)
    {
        if (Points.Count < 2)
            return;

        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Points.Select(DrawContext.Point)], close: false);
        using var path = builder.Detach();
        var opacity = context.Fill(SKColors.White).Color.Alpha / 255f;
        if (RimWidth > 0)
            Pass(RimColour, Width + (2 * RimWidth));
        Pass(Colour.WithAlpha(255), Width);

        void Pass(SKColor colour, float width)
        {
            var (middle, end) = (DrawContext.Point((Points[0] + Points[^1]) / 2), DrawContext.Point(Points[^1]));
            using var fade = EndColour == SKColors.White
                ? null
                : SKShader.CreateLinearGradient(middle, end, [colour, colour.Multiply(EndColour)], SKShaderTileMode.Clamp);
            var paint = context.Stroke(SKColors.White, width);
            (paint.Color, paint.Shader) = ((fade is null ? colour : SKColors.White).Fade(opacity), fade);
            context.Canvas.DrawPath(path, paint);
        }
    }
}
