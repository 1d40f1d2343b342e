namespace RackRoyal.Game.UI.Kit;

/// <summary>The one dialog frame: a dimmed screen, and on it a gold-trimmed panel that grows to hold its rows.</summary>
public static class Dialog
{
    public const float ContentWidth = 504;

    /// <summary>The name of the object that scales as a pop-up opens and closes.</summary>
    public const string RootName = "Root";

    const float Margin = 28;
    const float RowGap = 30;

    /// <summary>A dialog that is left by one of its rows.</summary>
    public static SceneObject Titled(string title, params IEnumerable<INode?> rows) => Over(Panel(Labels.Ribbon(title), null, rows));

    /// <summary>A dialog with a close button on its corner.</summary>
    public static SceneObject Closable(string title, Action onClose, params IEnumerable<INode?> rows) =>
        Over(Panel(Labels.Ribbon(title), Buttons.Close(onClose), rows));

    /// <summary>A pop-up of any shape over the dimmed screen.</summary>
    public static SceneObject Over(params IEnumerable<INode?> content) =>
        Tree.Group("", Backdrop(), Tree.Group(RootName, content)).Stretched();

    /// <summary>Dims the screen and keeps touches from what lies behind.</summary>
    public static Button Backdrop(Action? onTap = null, float opacity = 0.74f) =>
        new Button(onTap) { Plain = true }.With(new Swatch(Theme.Night.Fade(opacity))).Named("Backdrop").Stretched();

    /// <summary>The panel alone, as wide as its widest row needs. A hidden row takes no room.</summary>
    public static Layout Panel(INode? ribbon, Button? close, params IEnumerable<INode?> rows)
    {
        // The strut keeps the least width, and the room that the ribbon hangs into.
        var strut = Tree.Group("Strut").Sized(ContentWidth, 2);
        var frame = new Image(Shapes.Frame).With(new TouchArea()).Stretched();
        var trim = Tree.Group("Trim", ribbon?.At(Anchor.Top, 0, 4), close?.At(Anchor.TopRight, -23, -20)).Stretched();
        return Layout.Column(RowGap, [frame, ribbon is null ? null : strut, .. rows, trim]).Padded(Margin, 40).Named("Panel");
    }

    /// <summary>A dark hollow across the panel; its content is placed from its centre.</summary>
    public static Image Well(float height, params IEnumerable<INode?> content) =>
        new Image(Shapes.Well()).Sized(ContentWidth, height).Named("Well").Holding(content);
}
