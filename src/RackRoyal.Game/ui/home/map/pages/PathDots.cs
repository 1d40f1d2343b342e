namespace RackRoyal.Game.UI.Home;

/// <summary>The dotted stretch of path between two level buttons.</summary>
static class PathDots
{
    public static readonly SKColor LitTint = new(250, 205, 119);
    public static readonly Sprite Lit = Dot(SKColors.White, rim: Colours.Hex(0x8A6038));
    public static readonly Sprite Unlit = Dot(Theme.Ink.Fade(0.55f), rim: Theme.Mist.Fade(0.35f));

    // A curve's dots lie ten of its own units apart, so it is built small and magnified.
    const float Magnification = 2;
    const int Pixels = 20;

    /// <summary>A line from a point above the middle of its parent's lower edge, which bows as the path turns.</summary>
    public static BezierImage Between(Vector2 from, Vector2 to)
    {
        var reach = (to - from) / Magnification;
        var line = new BezierImage { width = 3.6f, endPosX = reach.X, endPosY = reach.Y, controlPosY = reach.Y * 1.1f };
        return line.Sized(2).Scaled(Magnification).At(Anchor.Bottom, from.X, from.Y);
    }

    public static void Light(this BezierImage line, Sprite dot) => (line.Sprite, line.Colour) = (dot, LitTint);

    static Sprite Dot(SKColor fill, SKColor rim)
    {
        var drawing = Sprite.Painted(nameof(Dot), new Vector2(Pixels), (canvas, size) =>
        {
            var disc = SKRect.Inflate(SKRect.Create(size), -2, -2);
            canvas.FillBox(disc, Shapes.Round, fill);
            canvas.StrokeBox(disc, Shapes.Round, 2.5f, rim);
        });
        return Sprite.FromImage(nameof(Dot), drawing.Rasterise(drawing.Size, Pixels, Pixels));
    }
}
