using System.Globalization;
using System.Xml;
using Svg.Skia;

namespace RackRoyal.Engine.Rendering;

/// <summary>A picture with a natural size. Drawings become pixels once for each size at which they are shown.</summary>
public sealed class Sprite
{
    readonly Action<SKCanvas, SKSize> _paint;

    Sprite(string name, Vector2 size, Action<SKCanvas, SKSize> paint) => (Name, Size, _paint) = (name, size, paint);

    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>How far the picture reaches beyond its box on every side, for a shadow or a glow.</summary>
    public float Bleed { get; private init; }

    internal SKImage? Pixels { get; private init; }

    internal bool Stretches { get; private init; }

    internal bool IsSlow { get; private init; }

    /// <summary>A sprite from SVG text whose root gives a width and a height. Its lettering is not drawn.</summary>
    public static Sprite FromSvg(string name, string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();
        float Measure(string attribute) => float.Parse(
            reader.GetAttribute(attribute) ?? throw new InvalidDataException($"The drawing {name} has no {attribute}."),
            CultureInfo.InvariantCulture);

        var natural = new Vector2(Measure("width"), Measure("height"));
        return new Sprite(name, natural, (canvas, size) =>
        {
            using var drawing = SKSvg.CreateFromSvg(svg);
            canvas.Scale(size.Width / natural.X, size.Height / natural.Y);
            canvas.DrawPicture(drawing.Picture);
        })
        { Stretches = true, IsSlow = true };
    }

    /// <summary>A sprite drawn by code to fit whatever box it is given. Keep it in a static field, or its pixels are made anew.</summary>
    /// <remarks>One marked <paramref name="slow"/> may be painted on another thread.</remarks>
    public static Sprite Painted(string name, Vector2 size, Action<SKCanvas, SKSize> paint, float bleed = 0, bool slow = false) =>
        new(name, size, paint) { Bleed = bleed, IsSlow = slow };

    /// <summary>A sprite over finished pixels, which stay the caller's to dispose.</summary>
    public static Sprite FromImage(string name, SKImage image) =>
        new(name, new Vector2(image.Width, image.Height),
            (canvas, size) => canvas.DrawImage(image, SKRect.Create(size), SKSamplingOptions.Default))
        {
            Pixels = image,
            Stretches = true,
        };

    /// <summary>A sprite from a PNG, JPEG or WebP file's bytes; null if they are none of these.</summary>
    public static Sprite? Decode(string name, byte[] file) => SKImage.FromEncodedData(file) is { } image ? FromImage(name, image) : null;

    /// <summary>Draws the picture for a box of <paramref name="size"/> units into new pixels.</summary>
    public SKImage Rasterise(Vector2 size, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / (size.X + (2 * Bleed)), height / (size.Y + (2 * Bleed)));
        surface.Canvas.Translate(Bleed, Bleed);
        _paint(surface.Canvas, new SKSize(size.X, size.Y));
        return surface.Snapshot();
    }

    public override string ToString() => Name;
}
