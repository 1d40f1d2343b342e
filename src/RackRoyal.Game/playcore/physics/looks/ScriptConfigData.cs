namespace RackRoyal.Game.Physics;

/// <summary>The colours of the balls and the styles of the tables.</summary>
public sealed class ScriptConfigData
{
    static readonly uint[] Suit = [0xF7C51E, 0x1F5FD6, 0xE0312B, 0x7A3FE0, 0xF57F17, 0x06602F, 0x8E1F2B];

    /// <summary>By ball id: the cue ball, seven solids, the eight, seven stripes.</summary>
    public IReadOnlyList<SKColor> BallColors { get; } = [.. ((uint[])[0xFAF7EE, .. Suit, 0x1A1C24, .. Suit]).Select(Colours.Hex)];

    public IReadOnlyList<SKColor> BallTrackerColors => BallColors;

    public IReadOnlyList<TableStyle> TableStyles { get; } =
    [
        new(0, 0, "wood/straight", Colours.Hex(0x7A3E1D), new(3, 2)),
        new(1, 62, "wood/straight", Colours.Hex(0x4A2A1C), new(4, 2)),
        new(2, 32, "wood/wavy", Colours.Hex(0xC08A4E), new(3, 3)),
        new(3, 198, "wood/straight", Colours.Hex(0x33211D), new(5, 3)),
        new(4, 122, "", Colours.Hex(0x2B2A3D), Vector2.One),
        new(5, -48, "wood/wavy", Colours.Hex(0x8C2F1E), new(4, 3)),
        new(6, 46, "wood/straight", Colours.Hex(0xD9CDB4), new(2, 1)),
        new(7, 165, "wood/wavy", Colours.Hex(0x9A6A24), new(5, 4)),
    ];

    [Asset(nameof(ScriptConfigData))]
    static ScriptConfigData Create() => new();
}
