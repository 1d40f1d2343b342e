namespace RackRoyal.Game.UI.Kit;

/// <summary>Strokes for painting sprites in code.</summary>
public static class Brush
{
    extension(SKCanvas canvas)
    {
        /// <summary>Fills a rounded box with one colour, or with several from top to bottom.</summary>
        public void FillBox(SKRect box, float radius, params SKColor[] colours) => canvas.StrokeBox(box, radius, 0, colours);

        /// <summary>Outlines a rounded box with one colour, or with several from top to bottom.</summary>
        public void StrokeBox(SKRect box, float radius, float width, params SKColor[] colours)
        {
            using var shader = colours.Length > 1
                ? SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), colours, SKShaderTileMode.Clamp)
                : SKShader.CreateColor(colours[0]);
            using var paint =
                new SKPaint { IsAntialias = true, IsDither = true, Shader = shader, IsStroke = width > 0, StrokeWidth = width };
            radius = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
            canvas.DrawRoundRect(box, radius, radius, paint);
        }

        /// <summary>The soft shadow of a rounded box; it reaches three times <paramref name="blur"/> beyond it.</summary>
        public void Shadow(SKRect box, float radius, float drop, float blur, float opacity)
        {
            using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            using var paint = new SKPaint { Color = SKColors.Black.Fade(opacity), MaskFilter = filter };
            box.Offset(0, drop);
            canvas.DrawRoundRect(box, radius, radius, paint);
        }

        /// <summary>Fills a path given as SVG path data.</summary>
        public void FillPath(FormattableString data, SKColor colour)
        {
            using var path = SKPath.ParseSvgPathData(FormattableString.Invariant(data));
            using var paint = new SKPaint { IsAntialias = true, Color = colour };
            canvas.DrawPath(path, paint);
        }
    }
}
