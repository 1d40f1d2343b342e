/*
 * Builds the picture of a table around an origin at its centre. SpriteOf sizes the picture and
 * keeps one sprite for each key and style; the sprite's callback moves the canvas to the middle
 * and hands it to PaintAll. There the outlines are derived from the shape and painted from the
 * bottom up: wood, cloth with cushions, diamonds, pockets. The order matters, since later layers
 * cover parts of earlier ones and the pockets replace the pixels under them.
 */
namespace RackRoyal.Game.Physics;

/// <summary>Paints a table of any shape in any style as one picture, with holes where its pockets are.</summary>
sealed class TablePainter(SKCanvas canvas, TableShape shape, TableStyle style, Sprite? grain)
{
    const float FrameWidth = 1.3f;
    const float CushionWidth = 0.45f;
    const float ShadowReach = 1;
    const float DiamondSpacing = 3;

    static readonly SKColor Edge = Colours.Hex(0x1C0C05);
    /// <summary>
    /// Light and dark stops alternate, which makes the cap's gradient look like polished metal.
    /// </summary>
    static readonly SKColor[] Steel = [Colours.Hex(0xF4F7FB), Colours.Hex(0x8793A8), Colours.Hex(0xE3E9F3), Colours.Hex(0x5B667A)];
    static readonly SKColor[] Gold = [Colours.Hex(0xFFF0B0), Colours.Hex(0xE0A126), Colours.Hex(0xFFE07A), Colours.Hex(0xB06A10)];

    /// <summary>The picture of a table in a style; asking again gives the same sprite, and so the same pixels.</summary>
    public static Sprite SpriteOf(string key, TableShape shape, TableStyle style, Sprite? grain)
    {
        // Shape and grain are not part of the lookup, so one key must stand for one shape and one
        // grain.
        var made = App.State<Dictionary<(string, TableStyle), Sprite>>();
        // The largest distances from the centre are doubled, which keeps the origin in the middle
        // even for a lopsided shape. Corners reaching 10 across and 5 down give 2 * 11.3 by 2 *
        // 6.3, or 22.6 by 12.6. Cloth needs at least one corner, or Aggregate throws.
        var extent = 2 * (shape.Cloth.Select(Vector2.Abs).Aggregate(Vector2.Max) + new Vector2(FrameWidth));
        return made.GetValueOrDefault((key, style)) ?? (made[(key, style)] = Sprite.Painted(key, extent, Paint, ShadowReach, slow: true));

        void Paint(SKCanvas canvas, SKSize size)
        {
            canvas.Translate(size.Width / 2, size.Height / 2);
            new TablePainter(canvas, shape, style, grain).PaintAll(new SKSize(size.Width / 2, size.Height / 2));
        }
    }

    static SKPath PathOf(params IEnumerable<Vector2[]> polygons)
    {
        // Even-odd filling turns a polygon inside another into a hole, which is how islands are
        // cut out of the cloth.
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var polygon in polygons)
            builder.AddPoly([.. polygon.Select(DrawContext.Point)]);
        return builder.Detach();
    }

    /// <summary>A shape with a rim added all round, or taken off when <paramref name="by"/> is negative.</summary>
    static SKPath Grown(SKPath path, float by, SKStrokeJoin join)
    {
        // A stroke lies half on each side of the outline, so it is twice as wide as the rim:
        // growing by 1.3 takes a stroke of 2.6, whose outer half the union adds. For a negative
        // amount the difference cuts away the inner half.
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = 2 * Math.Abs(by), StrokeJoin = join };
        using var rim = pen.GetFillPath(path, resScale: 100);
        return path.Op(rim, by > 0 ? SKPathOp.Union : SKPathOp.Difference);
    }

    static SKImage Pixels(Sprite texture) => texture.Rasterise(texture.Size, (int)texture.Size.X, (int)texture.Size.Y);

    void PaintAll(SKSize half)
    {
        using var cloth = PathOf([shape.Cloth, .. shape.Islands]);
        using var playable = PathOf(shape.Walls);
        // The cloth's outline is grown without the islands, so the wood lies beneath them too and
        // shows through the holes in the bed.
        using var frame = Grown(PathOf(shape.Cloth), FrameWidth, SKStrokeJoin.Round);
        using var bed = Grown(cloth, CushionWidth, SKStrokeJoin.Miter);
        using var cushions = bed.Op(playable, SKPathOp.Difference);

        PaintFrame(frame, half);
        PaintCloth(bed, cushions, half);
        PaintDiamonds();
        foreach (var pocket in shape.Pockets)
            PaintPocket(pocket, bed);
    }

    void PaintFrame(SKPath frame, SKSize half)
    {
        canvas.Translate(0.1f, 0.25f);
        Draw(frame, SKColors.Black.Fade(0.7f), blur: 0.24f);
        canvas.Translate(-0.1f, -0.25f);

        // A positive light blends towards white and a negative one towards black.
        SKColor Wood(float light) => Colours.Lerp(style.WoodColor, light > 0 ? SKColors.White : SKColors.Black, Math.Abs(light));
        Fill(frame, SKShader.CreateLinearGradient(
            new SKPoint(-half.Width, -half.Height / 2),
            new SKPoint(half.Width, half.Height / 2),
            [Wood(0.08f), Wood(-0.16f), Wood(0.03f), Wood(-0.28f)],
            SKShaderTileMode.Clamp));
        // WoodTile divides the picture's size: a width of 30 with 3 tiles makes each 10 wide.
        if (grain is not null)
            PaintGrain(frame, grain, new Vector2(2 * half.Width, 2 * half.Height) / style.WoodTile);

        using var bevel = Grown(frame, -0.14f, SKStrokeJoin.Round);
        if (shape.IsGilded)
            Draw(bevel, Gold[2], width: 0.1f);
        else
            Draw(bevel, Colours.Lerp(style.WoodColor, Colours.Hex(0xFFD9A8), 0.6f).Fade(0.55f), width: 0.055f);
        Draw(frame, Edge, width: 0.08f);
    }

    // Each rail is a plank of its own, with the grain running along it.
    void PaintGrain(SKPath frame, Sprite texture, Vector2 size)
    {
        using var image = Pixels(texture);
        foreach (var (i, start) in shape.Cloth.Index())
        {
            var end = shape.Cloth[(i + 1) % shape.Cloth.Length];
            // The wedge runs from the centre through both corners to twice their distance, to take
            // in the frame beyond the cloth. Neighbouring wedges share a side, which makes the
            // mitre at each corner.
            using var wedge = PathOf([[Vector2.Zero, 2 * start, 2 * end]]);
            using var plank = frame.Op(wedge, SKPathOp.Intersect);
            // The grain runs down the texture, so a rail along y needs no turn or a half turn, and
            // one along x a quarter turn.
            Tile(plank, image, size, MathF.Atan2(end.X - start.X, end.Y - start.Y));
        }
    }

    void PaintCloth(SKPath bed, SKPath cushions, SKSize half)
    {
        // The bed's fill hides the inner half of this stroke and leaves 0.07 as a dark outline.
        Draw(bed, Edge, width: 0.14f);
        // The gradient is measured in halves of the picture and stretched by the matrix, so the
        // glow becomes an oval. The picture's corners lie 1.41 out, beyond the radius of 1.35,
        // where the darkest shade holds.
        Fill(bed, SKShader.CreateRadialGradient(
            SKPoint.Empty,
            1.35f,
            [Dyed(0x2DB46A), Dyed(0x178C4E), Dyed(0x0C6438)],
            [0, 0.62f, 1],
            SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(half.Width, half.Height)));

        canvas.Save();
        // Without the clip the cushions' blurred shadow would spill onto the wood. The shadow is
        // drawn first, and the cushions then cover all but the part beside them.
        canvas.ClipPath(bed, antialias: true);
        Draw(cushions, Dyed(0x003018).Fade(0.6f), width: 0.42f, blur: 0.08f);
        Draw(cushions, Dyed(0x1FA35C));
        Draw(cushions, Dyed(0x53D68F).Fade(0.55f), width: 0.045f);
        canvas.Restore();

        using var felt = Pixels(Textures.Felt);
        Tile(bed, felt, new Vector2(4.5f));
    }

    void PaintDiamonds()
    {
        foreach (var (from, to) in shape.Faces)
        {
            var heading = Vector2.Normalize(to - from);
            // The order of from and to decides the side: a heading of (1, 0) gives (0, -1).
            var outward = new Vector2(heading.Y, -heading.X);
            // A face of 13 units gets 4 marks, and one shorter than 3 gets none.
            var count = (int)(Vector2.Distance(from, to) / DiamondSpacing);
            for (var i = 0; i < count; i++)
            {
                // Places are counted from the middle of the face, so four marks sit at -1.5, -0.5,
                // 0.5 and 1.5 times 3.35.
                var along = heading * (i - ((count - 1) / 2f)) * (DiamondSpacing + 0.35f);
                // The offset of 0.875 is midway between the bed's reach of 0.45 and the frame's of
                // 1.3.
                var centre = ((from + to) / 2) + along + (outward * (FrameWidth + CushionWidth) / 2);
                using var diamond = PathOf(
                    [[centre + (outward * 0.16f), centre + (heading * 0.12f), centre - (outward * 0.16f), centre - (heading * 0.12f)]]);
                Draw(diamond, style.WoodColor.Red > 180 ? Edge.Fade(0.75f) : Colours.Hex(0xF7E7C3));
            }
        }
    }

    void PaintPocket(PocketShape pocket, SKPath bed)
    {
        var (centre, hole) = (DrawContext.Point(pocket.Centre), pocket.Hole);
        using var paint = new SKPaint { IsAntialias = true };
        void Disc(float radius, SKShader shader)
        {
            using (paint.Shader = shader)
                canvas.DrawCircle(centre, radius, paint);
        }

        // The metal cap lies on the frame alone.
        canvas.Save();
        canvas.ClipPath(bed, SKClipOperation.Difference, antialias: true);
        // The metal disc covers all but the outer 0.03 of this one, which stays as a dark line.
        Disc(hole + 0.19f, SKShader.CreateColor(Edge));
        Disc(hole + 0.16f, SKShader.CreateLinearGradient(
            centre - new SKPoint(hole / 2, hole),
            centre + new SKPoint(hole / 2, hole),
            shape.IsGilded ? Gold : Steel,
            SKShaderTileMode.Clamp));
        canvas.Restore();

        // The hole lets a dropped ball show through, darkening towards the rim.
        paint.BlendMode = SKBlendMode.Src;
        // Src replaces what is there, alpha included; ordinary blending would leave the wood and
        // cloth in the hole.
        Disc(hole, SKShader.CreateRadialGradient(
            centre, hole, [SKColors.Black.Fade(0.3f), SKColors.Black.Fade(0.75f), Colours.Hex(0x23262E)], [0, 0.7f, 1],
            SKShaderTileMode.Clamp));
    }

    /// <summary>A shade of the green cloth in this style's colour.</summary>
    SKColor Dyed(uint green)
    {
        Colours.Hex(green).ToHsv(out var hue, out var saturation, out var value);

        // Blues and reds look darker and harsher than a green of the same measure.
        var turn = shape.Hue + style.TableHue;
        // A turn of 70 degrees or more gets the full correction. One of 35 gets half: saturation
        // times 0.92 and value times 1.05.
        var distance = Math.Min(1, Math.Abs(turn) / 70);
        return SKColor.FromHsv(
            (hue + turn + 360) % 360, saturation * (1 - (0.16f * distance)), Math.Min(100, value * (1 + (0.1f * distance))));
    }

    /// <summary>
    /// A width of zero fills the path, and a greater one strokes its outline.
    /// </summary>
    void Draw(SKPath path, SKColor colour, float width = 0, float blur = 0)
    {
        using var filter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint =
            new SKPaint { IsAntialias = true, Color = colour, IsStroke = width > 0, StrokeWidth = width, MaskFilter = filter };
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Disposes of the shader it is given, so each call needs a new one.
    /// </summary>
    void Fill(SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, IsDither = true };
        using (paint.Shader = shader)
            canvas.DrawPath(path, paint);
    }

    void Tile(SKPath path, SKImage image, Vector2 size, float radians = 0)
    {
        // Scaling comes before turning, so a tile keeps its proportions at any angle.
        var lie = SKMatrix.CreateScale(size.X / image.Width, size.Y / image.Height).PostConcat(SKMatrix.CreateRotation(radians));
        Fill(path, image.ToShader(SKShaderTileMode.Mirror, SKShaderTileMode.Mirror, new SKSamplingOptions(SKFilterMode.Linear), lie));
    }
}
