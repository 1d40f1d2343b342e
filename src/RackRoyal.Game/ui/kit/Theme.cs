namespace RackRoyal.Game.UI.Kit;

/// <summary>The colours and lettering that every screen shares.</summary>
public static class Theme
{
    public static readonly SKColor Night = Colours.Hex(0x050818);
    public static readonly SKColor Ink = Colours.Hex(0x101838);
    public static readonly SKColor Well = Colours.Hex(0x0F1838);
    public static readonly SKColor Trough = Colours.Hex(0x0A1029);
    public static readonly SKColor Rim = Colours.Hex(0x4A5E9C);
    public static readonly SKColor Mist = Colours.Hex(0x9FB0E0);
    public static readonly SKColor Gold = Colours.Hex(0xFFE07A);
    public static readonly SKColor Light = Colours.Hex(0xFFE9A0);

    public static readonly IReadOnlyList<SKColor> Confetti =
        [Tone.Red.Light, Tone.Orange.Light, Tone.Green.Light, Tone.Blue.Light, Tone.Purple.Light];

    /// <summary>Sentences.</summary>
    public static readonly TextStyle Body = new(30, Colours.Hex(0xE6ECFF));

    /// <summary>Hints and small print.</summary>
    public static readonly TextStyle Quiet = new(27, Mist);

    /// <summary>White outlined lettering, which reads on anything.</summary>
    public static TextStyle Outlined(float size) => new(size, SKColors.White, Ink);

    /// <summary>Amounts and prizes.</summary>
    public static TextStyle Golden(float size) => new(size, Gold, Ink);

    /// <summary>Lettering on plastic of a tone.</summary>
    public static TextStyle On(Tone tone, float size) => new(size, SKColors.White, tone.Lip);
}
