namespace RackRoyal.Engine.Widgets;

/// <summary>Shows a sprite in its object's rectangle. Give it its size by the rectangle: scaling only magnifies the pixels.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    /// <summary>Shows the sprite stored under an asset key.</summary>
    public Image(string key)
        : this(AssetLibrary.Get<Sprite>(key))
    {
    }

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Whether the sprite is fitted inside the rectangle in its own proportions.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The width of the rim that keeps its size while the middle stretches; 0 stretches the whole.</summary>
    public float Slice { get; set; }

    public FillKind Fill { get; set; }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Where a round fill starts, in degrees; 90 is the top.</summary>
    public float FillOrigin { get; set; } = 90;

    /// <summary>Whether a straight fill ends in a half round, as a capsule does, rather than in a straight cut.</summary>
    public bool RoundsFillEnd { get; set; }

    public Image AtNaturalSize() => Sprite is null ? this : this.Sized(Sprite.Size.X, Sprite.Size.Y);

    protected override void Draw(DrawContext context)
    {
        if (Sprite is not { } shown || FillAmount <= 0)
            return;

        var box = KeepsAspect ? Fitted(Box, shown.Size) : Box;
        if (FillAmount < 1)
            ClipToFill(context.Canvas, box);
        if (Slice > 0)
            DrawSliced(context, shown, box);
        else
            context.DrawSprite(shown, box);
    }

    static SKRect Fitted(SKRect box, Vector2 shape)
    {
        var size = shape * Math.Min(box.Width / shape.X, box.Height / shape.Y);
        return SKRect.Create(box.MidX - (size.X / 2), box.MidY - (size.Y / 2), size.X, size.Y);
    }

    void DrawSliced(DrawContext context, Sprite shown, SKRect box)
    {
        if (context.Raster(shown, shown.Size) is not { } image)
            return;

        var rim = Math.Min(Slice, Math.Min(box.Width, box.Height) / 2);
        var sourceRim = Slice * image.Width / shown.Size.X;
        ReadOnlySpan<float> xs = [box.Left, box.Left + rim, box.Right - rim, box.Right];
        ReadOnlySpan<float> ys = [box.Top, box.Top + rim, box.Bottom - rim, box.Bottom];
        ReadOnlySpan<float> us = [0, sourceRim, image.Width - sourceRim, image.Width];
        ReadOnlySpan<float> vs = [0, sourceRim, image.Height - sourceRim, image.Height];
        for (var cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            context.DrawImage(
                image, new SKRect(xs[x], ys[y], xs[x + 1], ys[y + 1]), SKColors.White, new SKRect(us[x], vs[y], us[x + 1], vs[y + 1]));
        }
    }

    void ClipToFill(SKCanvas canvas, SKRect box)
    {
        if (Fill is FillKind.Clockwise or FillKind.Anticlockwise)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(box.MidX, box.MidY);
            builder.ArcTo(
                SKRect.Inflate(box, box.Width, box.Height), -FillOrigin, (Fill == FillKind.Clockwise ? 360 : -360) * FillAmount, false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
            return;
        }

        var (width, height) = (box.Width * FillAmount, box.Height * FillAmount);
        var shown = Fill switch
        {
            FillKind.FromLeft => box with { Right = box.Left + width },
            FillKind.FromRight => box with { Left = box.Right - width },
            FillKind.FromTop => box with { Bottom = box.Top + height },
            _ => box with { Top = box.Bottom - height },
        };
        if (!RoundsFillEnd)
        {
            canvas.ClipRect(shown);
            return;
        }

        var radius = Fill is FillKind.FromLeft or FillKind.FromRight ? box.Height / 2 : box.Width / 2;
        using var end = new SKRoundRect(shown, radius, radius);
        canvas.ClipRoundRect(end, antialias: true);
    }
}
