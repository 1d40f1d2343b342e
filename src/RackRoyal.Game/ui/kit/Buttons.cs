namespace RackRoyal.Game.UI.Kit;

/// <summary>The one family of buttons.</summary>
public static class Buttons
{
    public const float Width = 380;
    public const float Height = 100;

    const string CaptionName = "Caption";

    /// <summary>What the player most likely wants.</summary>
    public static Button Primary(string term, Action onClick, float width = Width) => Captioned(Tone.Green, term, onClick, width);

    public static Button Secondary(string term, Action onClick, float width = Width) => Captioned(Tone.Blue, term, onClick, width);

    /// <summary>Leads through an advertisement, and shows it.</summary>
    /// <remarks>It takes one press until the advertisement that <paramref name="start"/> asked for has ended.</remarks>
    public static Button Advert(string term, Func<Task> start, float width = Width) =>
        Captioned(Tone.Green, term, start, width, icon: Icons.Kit("video", 54));

    public static Button Captioned(
        Tone tone, string term, Action onClick, float width = Width, float height = Height, Image? icon = null) =>
        Dress(new Button(onClick), tone, term, width, height, icon);

    /// <summary>A captioned button that takes one press until what <paramref name="start"/> started has ended.</summary>
    public static Button Captioned(
        Tone tone, string term, Func<Task> start, float width = Width, float height = Height, Image? icon = null) =>
        Dress(new Button(start), tone, term, width, height, icon);

    /// <summary>The quiet way out: lettering alone.</summary>
    public static Button Link(string term, Action onClick, float width = Width) =>
        new Button(onClick).Sized(width, 52).Named($"Link {term}").Holding(Labels.Term(term, Theme.Quiet, width).Named(CaptionName));

    /// <summary>A small square button with one of the kit's icons.</summary>
    public static Button Icon(string icon, Action? onClick, Tone? tone = null, float size = 60) =>
        Blank(tone ?? Tone.Navy, onClick, size, size - 4, size * 0.3f).Named($"Button {icon}").Holding(Icons.Kit(icon, size * 0.62f));

    public static Button Close(Action onClick) =>
        Blank(Tone.Navy, onClick, 60, 58, Shapes.Round).Named("Close").With(new TouchArea { Margin = 12 }).Holding(Icons.Kit("close", 34));

    /// <summary>A picture with its name across the bottom, as at the side of the table.</summary>
    public static Button Tile(Tone tone, string iconKey, string term, Action? onClick) =>
        Blank(tone, onClick, 88, 82, 24).Named($"Tile {term}").With(new TouchArea { Margin = 12 }).Holding(
            Icons.Of(iconKey, 68).At(0, 4),
            Labels.Term(term, Theme.Outlined(19), 96).Named(CaptionName).At(0, -41));

    /// <summary>A plastic button with nothing on it yet.</summary>
    public static Button Blank(Tone tone, Action? onClick, float width, float height, float radius = 32) =>
        Plastic(new Button(onClick), tone, width, height, radius);

    /// <inheritdoc cref="Blank(Tone, Action?, float, float, float)"/>
    /// <remarks>It takes one press until what <paramref name="start"/> started has ended.</remarks>
    public static Button Blank(Tone tone, Func<Task> start, float width, float height, float radius = 32) =>
        Plastic(new Button(start), tone, width, height, radius);

    static Button Plastic(Button button, Tone tone, float width, float height, float radius) =>
        button.With(new Image(Shapes.Plastic(tone, radius))).Sized(width, height);

    static Button Dress(Button button, Tone tone, string term, float width, float height, Image? icon)
    {
        var room = width - (height * 0.44f) - (icon is null ? 0 : icon.Node.Size.X + 14);
        var caption = Labels.Term(term, Theme.On(tone, height * 0.43f), room).Named(CaptionName);
        return Plastic(button, tone, width, height, height * 0.32f).Named($"Button {term}").Holding(Layout.Row(14, icon, caption).At(0, 1));
    }

    extension(Button button)
    {
        /// <summary>The lettering of a button made here.</summary>
        public Label Caption => button.Node.Find(CaptionName)!.Get<Label>()!;
    }
}
