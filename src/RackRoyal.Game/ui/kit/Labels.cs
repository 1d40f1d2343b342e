namespace RackRoyal.Game.UI.Kit;

/// <summary>Lettering. A label given a width shrinks to keep within it, in any language.</summary>
public static class Labels
{
    /// <summary>A localised line.</summary>
    public static Label Term(string term, TextStyle style, float width = 0) => new Label(style) { Term = term }.Sized(width, 0);

    /// <summary>A line that is the same in every language, such as a number.</summary>
    public static Label Text(string text, TextStyle style, float width = 0) => new Label(style) { Text = text }.Sized(width, 0);

    /// <summary>Localised sentences, wrapped to a width.</summary>
    public static Label Paragraph(string term, TextStyle? style = null, float width = Dialog.ContentWidth - 24) =>
        new Label(style ?? Theme.Body) { Term = term, Wraps = true }.Sized(width, 0);

    /// <summary>A title on its ribbon.</summary>
    public static Image Ribbon(string term, Tone? tone = null, float width = 350) =>
        new Image(Shapes.Ribbon(tone ?? Tone.Red)).Sized(width, 84)
            .Holding(Term(term, Theme.On(tone ?? Tone.Red, 44), width - 40).Named("Title"));
}
