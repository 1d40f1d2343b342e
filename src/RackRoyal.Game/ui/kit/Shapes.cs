using System.Collections.Concurrent;

namespace RackRoyal.Game.UI.Kit;

/// <summary>The painted surfaces that screens are made of. Each fits whatever size its image is given.</summary>
public static class Shapes
{
    /// <summary>A corner radius that makes any box a capsule or a disc.</summary>
    public const float Round = 999;

    /// <summary>How far the lip of a <see cref="Plastic"/> piece hangs below its box.</summary>
    public const float LipHeight = 7;

    const float RibbonTail = 50;

    static readonly ConcurrentDictionary<(string, Tone?, float), Sprite> Made = new();

    /// <summary>The navy panel with gold trim that dialogs stand on.</summary>
    public static Sprite Frame => Shape(nameof(Frame), null, 44, bleed: 54, static (canvas, box, _, radius) =>
    {
        canvas.Shadow(box, radius, drop: 22, blur: 10, opacity: 0.6f);
        canvas.FillBox(box, radius, Tone.Navy.Light, Tone.Navy.Deep);
        canvas.StrokeBox(SKRect.Inflate(box, -5, -5), radius - 5, 3, Theme.Night.Fade(0.35f));
        canvas.StrokeBox(box, radius, 7, Colours.Hex(0xFFF0B0), Colours.Hex(0xF7C542), Colours.Hex(0xD98A16));
    });

    /// <summary>The dialog's navy and gold at the size of a message: toasts and notices.</summary>
    public static Sprite Plaque(float radius = 28) => Shape(nameof(Plaque), null, radius, bleed: 20, static (canvas, box, _, radius) =>
    {
        canvas.Shadow(box, radius, drop: 7, blur: 5, opacity: 0.5f);
        canvas.FillBox(box, radius, Tone.Navy.Light, Tone.Navy.Deep);
        canvas.StrokeBox(SKRect.Inflate(box, -4, -4), radius - 4, 2, Theme.Night.Fade(0.35f));
        canvas.StrokeBox(box, radius, 4, Colours.Hex(0xFFF0B0), Colours.Hex(0xF7C542), Colours.Hex(0xD98A16));
    });

    /// <summary>A chunky piece with a lip and a gloss: buttons, tiles, badges.</summary>
    public static Sprite Plastic(Tone tone, float radius = 32) =>
        Shape(nameof(Plastic), tone, radius, bleed: 18, static (canvas, box, tone, radius) => PaintPlastic(canvas, box, tone!, radius));

    /// <summary>A title's plate, whose tails stick out on both sides of its box.</summary>
    public static Sprite Ribbon(Tone tone) => Shape(nameof(Ribbon), tone, 16, bleed: RibbonTail + 2, static (canvas, box, tone, radius) =>
    {
        var (top, bottom, cloth) = (box.Top + 24, box.Bottom + 10, Colours.Lerp(tone!.Lip, tone.Deep, 0.2f));
        foreach (var (edge, outward) in new[] { (box.Left, -1), (box.Right, 1) })
        {
            var (tip, notch, root) = (edge + (outward * RibbonTail), edge + (outward * 26), edge - (outward * 18));
            canvas.FillPath($"M{tip} {top}H{root}V{bottom}H{tip}L{notch} {(top + bottom) / 2}Z", cloth);
        }

        PaintPlastic(canvas, box, tone, radius);
    });

    /// <summary>A dark hollow in a panel, for the thing being shown off.</summary>
    public static Sprite Well(float radius = 28) => Shape(nameof(Well), null, radius, bleed: 4, static (canvas, box, _, radius) =>
    {
        canvas.FillBox(box with { Bottom = box.Bottom + 2 }, radius, Theme.Rim.Fade(0.35f));
        canvas.FillBox(box, radius, Theme.Trough, Theme.Well, Theme.Well);
    });

    /// <summary>A dark track with a thin rim: counters and bars.</summary>
    public static Sprite Pill(float radius = Round) => Shape(nameof(Pill), null, radius, bleed: 2, static (canvas, box, _, radius) =>
    {
        canvas.FillBox(box, radius, Theme.Trough.Fade(0.85f));
        canvas.StrokeBox(box, radius, 2.5f, Theme.Rim);
    });

    /// <summary>The glossy filling of a bar.</summary>
    public static Sprite Filling(Tone tone, float radius = Round) =>
        Shape(nameof(Filling), tone, radius, bleed: 0, static (canvas, box, tone, radius) =>
        {
            canvas.FillBox(box, radius, tone!.Light, tone.Deep);
            canvas.FillBox(
                new SKRect(box.Left + 5, box.Top + 2, box.Right - 5, box.Top + (box.Height * 0.42f)), radius, SKColors.White.Fade(0.22f));
        });

    static void PaintPlastic(SKCanvas canvas, SKRect box, Tone tone, float radius)
    {
        radius = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
        var lip = Math.Min(LipHeight, box.Height / 8);
        canvas.Shadow(box, radius, drop: lip + 2, blur: 3, opacity: 0.3f);
        canvas.FillBox(SKRect.Inflate(box with { Bottom = box.Bottom + lip }, 1, 0), radius, tone.Lip);
        canvas.FillBox(box, radius, tone.Light, tone.Deep);
        canvas.StrokeBox(box, radius, 2, tone.Lip);

        var inset = Math.Min(7, box.Height / 10);
        using var face = new SKRoundRect(SKRect.Inflate(box, -inset * 0.7f, -inset * 0.7f), radius - (inset * 0.7f));
        canvas.ClipRoundRect(face, antialias: true);
        var gloss = new SKRect(box.Left + inset, box.Top + (inset * 0.7f), box.Right - inset, box.Top + (box.Height * 0.42f));
        canvas.FillBox(gloss, radius * 0.7f, SKColors.White.Fade(0.3f), SKColors.White.Fade(0.16f));
    }

    static Sprite Shape(string name, Tone? tone, float radius, float bleed, Action<SKCanvas, SKRect, Tone?, float> paint) => Made.GetOrAdd(
        (name, tone, radius),
        _ => Sprite.Painted(name, new Vector2(100), (canvas, size) => paint(canvas, SKRect.Create(size), tone, radius), bleed));
}
