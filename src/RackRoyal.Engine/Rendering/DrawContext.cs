namespace RackRoyal.Engine.Rendering;

/// <summary>What a <see cref="Graphic"/> draws with: the canvas, and paints that already carry its tint, opacity and greying.</summary>
public sealed class DrawContext : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKColorFilter Grey = SKColorFilter.CreateColorMatrix(
    [
        0.24f, 0.47f, 0.09f, 0, 0.05f,
        0.24f, 0.47f, 0.09f, 0, 0.06f,
        0.24f, 0.47f, 0.09f, 0, 0.10f,
        0, 0, 0, 1, 0,
    ]);

    readonly SKPaint _paint = new();
    SKColor _tint;
    bool _greyed;
    bool _additive;

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>Device pixels to one unit of an unscaled object under the present camera.</summary>
    public float Density { get; internal set; }

    internal RasterCache Rasters { get; } = new();

    /// <summary>A point of the object's own space in drawing coordinates.</summary>
    public static SKPoint Point(Vector2 local) => new(local.X, -local.Y);

    /// <summary>A rectangle of the object's own space in drawing coordinates.</summary>
    public static SKRect Box(Rect local) => new(local.Min.X, -local.Max.Y, local.Max.X, -local.Min.Y);

    /// <summary>The shared paint, reset to fill with <paramref name="colour"/>; it is valid until the next call.</summary>
    public SKPaint Fill(SKColor colour)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = colour.Multiply(_tint);
        if (_additive)
            _paint.BlendMode = SKBlendMode.Plus;
        if (_greyed)
            _paint.ColorFilter = Grey;
        return _paint;
    }

    /// <summary>The shared paint, reset to stroke with round ends.</summary>
    public SKPaint Stroke(SKColor colour, float width)
    {
        var paint = Fill(colour);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (true, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>The sprite as pixels sharp enough for <paramref name="size"/> units; null while it is still being prepared.</summary>
    public SKImage? Raster(Sprite sprite, Vector2 size) => Rasters.Get(sprite, size, Density);

    public void DrawSprite(Sprite sprite, SKRect box)
    {
        var size = new Vector2(box.Width, box.Height);
        box.Inflate(sprite.Bleed, sprite.Bleed);
        if (!Canvas.QuickReject(box) && Raster(sprite, size) is { } image)
            DrawImage(image, box, SKColors.White);
    }

    public void DrawImage(SKImage image, SKRect box, SKColor colour, SKRect? source = null)
    {
        var paint = Fill(colour);
        paint.IsAntialias = false;
        var tint = paint.Color.WithAlpha(255);
        using var filter = tint == SKColors.White || _greyed ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        if (filter is not null)
            paint.ColorFilter = filter;
        Canvas.DrawImage(image, source ?? image.Info.Rect, box, Smooth, paint);
    }

    public void Dispose()
    {
        _paint.Dispose();
        Rasters.Dispose();
    }

    internal void Begin(Graphic graphic, float opacity, bool greyed) =>
        (_tint, _greyed, _additive) = (graphic.Colour.Fade(opacity), greyed, graphic.Additive);
}
