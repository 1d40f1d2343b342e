namespace RackRoyal.Game.UI.Kit;

/// <summary>One colour of the game's plastic: light at the top, deep at the bottom, and dark at the lip and around lettering.</summary>
public sealed record Tone(SKColor Light, SKColor Deep, SKColor Lip)
{
    public static readonly Tone Green = Of(0x8DEB5B, 0x35B72E, 0x1C7A1E);
    public static readonly Tone Blue = Of(0x5CC2FF, 0x1F78E0, 0x134E9E);
    public static readonly Tone Orange = Of(0xFFC94D, 0xF57F17, 0xA84E08);
    public static readonly Tone Purple = Of(0xC28BFF, 0x7A3FE0, 0x4A2196);
    public static readonly Tone Red = Of(0xFF7A70, 0xDC2A3A, 0x8E1622);
    public static readonly Tone Gold = Of(0xFFF0B0, 0xE8A21F, 0x8A5208);
    public static readonly Tone Navy = Of(0x2C3F73, 0x18244A, 0x0C142E);

    static Tone Of(uint light, uint deep, uint lip) => new(Colours.Hex(light), Colours.Hex(deep), Colours.Hex(lip));
}
