using System.Text.RegularExpressions;

namespace RackRoyal.Engine.Rendering;

/// <summary>A text broken into lines and shrunk to fit a box, ready to be drawn as a sprite.</summary>
public sealed partial class TextBlock
{
    const float SmallestShare = 0.3f;
    const float ShrinkStep = 0.95f;

    // From the middle of a line down to its baseline, as a share of the font size.
    const float BaselineDrop = 0.35f;

    /// <summary>Lays out a text; a side of <paramref name="limit"/> that is 0 sets no limit.</summary>
    public TextBlock(string text, TextStyle style, TextAlign align, Vector2 limit, bool wraps)
    {
        var fonts = FontStack.Current;
        var size = style.Size;
        List<(string Text, float Width)> lines;
        while (true)
        {
            var width = wraps && limit.X > 0 ? limit.X / size : float.PositiveInfinity;
            lines =
                [.. text.Split('\n').SelectMany(paragraph => Wrap(fonts, paragraph, width)).Select(line => (line, fonts.Measure(line)))];
            Size = new Vector2(lines.Max(line => line.Width), 1 + ((lines.Count - 1) * style.LineHeight)) * size;
            var fits = (limit.X <= 0 || Size.X <= limit.X) && (limit.Y <= 0 || Size.Y <= limit.Y);
            if (fits || size <= style.Size * SmallestShare)
                break;
            size *= ShrinkStep;
        }

        Sprite = Sprite.Painted(text, Size, Paint, bleed: size * (0.3f + style.OutlineWidth));

        void Paint(SKCanvas canvas, SKSize box)
        {
            using var paint =
                new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * size * style.OutlineWidth };
            void Pass(SKColor colour, SKPaintStyle kind)
            {
                (paint.Color, paint.Style) = (colour, kind);
                foreach (var (index, line) in lines.Index())
                {
                    var origin = new SKPoint(
                        (box.Width - (line.Width * size)) * Share(align), size * (0.5f + BaselineDrop + (index * style.LineHeight)));
                    fonts.Draw(canvas, line.Text, origin, size, paint);
                }
            }

            if (style.Outline is { } outline)
                Pass(outline, SKPaintStyle.StrokeAndFill);
            Pass(style.Colour, SKPaintStyle.Fill);
        }
    }

    public Vector2 Size { get; }

    public Sprite Sprite { get; }

    /// <summary>The share of the spare width that lies to the left of the text.</summary>
    public static float Share(TextAlign align) => align switch
    {
        TextAlign.Left => 0,
        TextAlign.Right => 1,
        _ => 0.5f,
    };

    /// <summary>Breaks a paragraph into the fewest lines, and evens them out so that no word is left alone on the last.</summary>
    static List<string> Wrap(FontStack fonts, string paragraph, float width)
    {
        if (float.IsPositiveInfinity(width))
            return [paragraph];

        List<string> lines = [.. Fill(fonts, paragraph, width)];
        while (lines.Count > 1 && --width > 0 && Fill(fonts, paragraph, width).ToList() is var narrower && narrower.Count == lines.Count)
            lines = narrower;
        return lines;
    }

    static IEnumerable<string> Fill(FontStack fonts, string paragraph, float width)
    {
        var line = "";
        foreach (Match word in Unbreakable().Matches(paragraph))
        {
            if (line.Length > 0 && fonts.Measure((line + word.Value).TrimEnd()) > width)
            {
                yield return line.TrimEnd();
                line = "";
            }

            line += word.Value;
        }

        yield return line.TrimEnd();
    }

    // A word, or a single ideograph, with the closing punctuation and the spaces that must stay behind it.
    [GeneratedRegex(@"[（「《]*(?:[\u2E80-\u9FFF]|[^\u2E80-\u9FFF ，！？：；（）]+|.)[，。、！？：；）」》]* *")]
    private static partial Regex Unbreakable();
}
