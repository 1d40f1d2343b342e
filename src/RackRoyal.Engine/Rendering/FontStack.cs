/*
 * Splits a line of text into runs that share a font, and shapes each run with HarfBuzz to measure
 * or draw it. Runs chooses the face for each character; Measure adds up the shaped widths, and
 * Draw places the glyphs and moves on by the same widths, so the two agree. Faces are loaded once
 * per path and shared between stacks, which is why each guards its font and shaper with a lock.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp.HarfBuzz;

namespace RackRoyal.Engine.Rendering;

/// <summary>The bundled fonts in fallback order; shapes a line of text with the first font that has each character.</summary>
public sealed class FontStack
{
    /// <summary>
    /// Threads racing for a new path may each build a Face, but GetOrAdd hands them all the one
    /// that was stored.
    /// </summary>
    static readonly ConcurrentDictionary<string, Face> Loaded = new();

    readonly Face[] _faces;

    public FontStack()
        : this(App.Current.Host.Options.AssetFolder, App.Current.Host.Definition.Fonts)
    {
    }

    /// <summary>The fonts named under an asset folder, for text drawn where no game runs; a font missing or damaged throws.</summary>
    public FontStack(string assetFolder, IEnumerable<string> fonts) =>
        _faces = [.. fonts.Select(file => Loaded.GetOrAdd(Path.Combine(assetFolder, file), path => new Face(path)))];

    public static FontStack Current => App.State<FontStack>();

    public bool CanShow(Rune character) => Array.Exists(_faces, face => face.Has(character));

    /// <summary>The advance of <paramref name="line"/> at a font size of 1.</summary>
    public float Measure(string line) => Runs(line).Sum(run => run.Face.Shape(run.Text).Width) / Face.Em;

    /// <summary>Draws <paramref name="line"/> from a point on its baseline.</summary>
    public void Draw(SKCanvas canvas, string line, SKPoint origin, float size, SKPaint paint)
    {
        foreach (var (face, text) in Runs(line))
        {
            var shaped = face.Shape(text);
            // Shaping is done at Em, so its results are scaled down: at size 32 the scale is
            // 0.0625, and a width of 800 becomes 50.
            var scale = size / Face.Em;
            using var font = new SKFont(face.Typeface, size) { Subpixel = true, Hinting = SKFontHinting.None, BaselineSnap = false };
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(
                [.. shaped.Codepoints.Select(glyph => (ushort)glyph)],
                font,
                [.. shaped.Points.Select(point => new SKPoint(point.X * scale, point.Y * scale))]);
            using var blob = builder.Build();
            canvas.DrawText(blob, origin.X, origin.Y, paint);
            origin.X += shaped.Width * scale;
        }
    }

    IEnumerable<(Face Face, string Text)> Runs(string line)
    {
        Face? current = null;
        var (start, index) = (0, 0);
        foreach (var character in line.EnumerateRunes())
        {
            // A character that no font has goes to the first face, so the list must not be empty
            // once there is text.
            var face = Array.Find(_faces, candidate => candidate.Has(character)) ?? _faces[0];
            if (current is not null && face != current)
            {
                yield return (current, line[start..index]);
                start = index;
            }

            current = face;
            // Counts UTF-16 units, as the slices do; a character outside the basic plane advances
            // it by 2.
            index += character.Utf16SequenceLength;
        }

        // The last run has no change of face to end it; an empty line yields no run and so
        // measures 0.
        if (current is not null)
            yield return (current, line[start..]);
    }

    sealed class Face
    {
        public const float Em = 512;

        readonly Lock _gate = new();
        readonly SKFont _font;
        readonly SKShaper _shaper;

        public Face(string path)
        {
            Typeface = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"The font '{path}' is missing or damaged.");
            _font = new SKFont(Typeface, Em);
            _shaper = new SKShaper(Typeface);
        }

        public SKTypeface Typeface { get; }

        public bool Has(Rune character)
        {
            lock (_gate)
                return _font.ContainsGlyph(character.Value);
        }

        public SKShaper.Result Shape(string text)
        {
            lock (_gate)
                return _shaper.Shape(text, _font);
        }
    }
}
