namespace RackRoyal.Game.Physics;

/// <summary>The floors that the tables stand on, one for each of eight leagues.</summary>
static class Rooms
{
    const float Cell = 54;

    // A floor is fitted to the width of the screen, so it is long enough for the tallest.
    static readonly Vector2 Extent = Screen.DesignSize with { Y = 1750 };

    /// <summary>The colours under the lamp and in the corners, and the pattern of one cell of the carpet.</summary>
    static readonly (uint Lit, uint Dark, string Motif)[] Floors =
    [
        (0x30437C, 0x0C1230, "M27 0 54 27 27 54 0 27Z"),
        (0x1F6470, 0x07202B, "M0 14Q13.5 0 27 14T54 14M0 41Q13.5 27 27 41T54 41"),
        (0x5A3790, 0x180C33, "M27 9Q30 24 45 27 30 30 27 45 24 30 9 27 24 24 27 9Z"),
        (0x7A2A3E, 0x240A16, "M0 27A27 27 0 0 0 54 27M0 0A27 27 0 0 1 27 27 27 27 0 0 1 54 0"),
        (0x2A5C40, 0x081E16, "M0 0 27 18 54 0M0 27 27 45 54 27"),
        (0x7A5226, 0x24140A, "M0 0H54M0 27H54M13 0V27M40 27V54"),
        (0x2B6FA8, 0x0A2142, "M27 10V44M12 18 42 36M42 18 12 36"),
        (0x474B5E, 0x0E0F18, "M14 38 11 19 20 26 27 14 34 26 43 19 40 38Z"),
    ];

    [Asset("map_{0}", First = 1, Count = 8)]
    static Sprite Floor(string key, int number) => Sprite.Painted(key, Extent, (canvas, size) => Paint(canvas, size, number), slow: true);

    static void Paint(SKCanvas canvas, SKSize size, int number)
    {
        var (lit, dark, motif) = Floors[number - 1];
        canvas.Scale(size.Width / Extent.X);
        var (width, height) = (Extent.X, Extent.Y);
        using var light = SKShader.CreateRadialGradient(
            new SKPoint(width / 2, height / 2), 820, [Colours.Hex(lit), Colours.Hex(dark)], SKShaderTileMode.Clamp);
        using var ground = new SKPaint { Shader = light, IsDither = true };
        canvas.DrawPaint(ground);

        using var pattern = SKPath.ParseSvgPathData(motif);
        using var thread = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2, Color = SKColors.White.Fade(0.055f) };
        for (var y = 0f; y < height; y += Cell)
        {
            for (var x = 0f; x < width; x += Cell)
            {
                canvas.Translate(x, y);
                canvas.DrawPath(pattern, thread);
                canvas.Translate(-x, -y);
            }
        }
    }
}
