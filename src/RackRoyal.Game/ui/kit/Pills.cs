namespace RackRoyal.Game.UI.Kit;

/// <summary>Capsules that show an amount or a progress.</summary>
public static class Pills
{
    public static Image Blank(float width, float height) => new Image(Shapes.Pill()).Sized(width, height);

    /// <summary>How far inside a bar's rim its fill runs, at either end.</summary>
    public const float BarInset = 4;

    /// <summary>A progress bar, empty at first, whose fill ends as round as the pill it lies in.</summary>
    public static Slider Bar(Tone tone, float width, float height)
    {
        var fill = new Image(Shapes.Filling(tone)) { FillAmount = 0, RoundsFillEnd = true }.Stretched(BarInset);
        return new Slider(fill).With(new Image(Shapes.Pill())).Sized(width, height).Holding(fill);
    }

    /// <summary>An icon and an amount side by side, centred together.</summary>
    public static Layout Amount(Image icon, Label amount) => Layout.Row(10, icon, amount);
}
