namespace RackRoyal.Kit.Ads;

/// <summary>The colours, lettering and marks that house advertisements share.</summary>
static class HouseStyle
{
    public static readonly SKColor Ink = Colours.Hex(0x101838);
    public static readonly SKColor Gold = Colours.Hex(0xFFE07A);
    public static readonly SKColor Mist = Colours.Hex(0x9FB0E0);
    public static readonly SKColor Paper = Colours.Hex(0xE6ECFF);

    public static Label Line(string text, TextStyle style, float width) => new Label(style) { Text = text }.Sized(width, 0);

    public static Label Paragraph(string text, float size, float width, float height) =>
        new Label(new TextStyle(size, Paper)) { Text = text, Wraps = true }.Sized(width, height);

    /// <summary>The tag that says what the player is looking at.</summary>
    public static Swatch Mark(GameLink game, float height) => new Swatch(Gold) { CornerRadius = height / 2 }
        .Sized(height * 6.4f, height)
        .Holding(Line(game.Translate("HouseAd_Mark"), new TextStyle(height * 0.52f, Ink), height * 5.8f));
}
