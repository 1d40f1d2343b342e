namespace RackRoyal.Engine.Widgets;

/// <summary>Lettering, either literal or a localised term. It shrinks to fit its rectangle; a side of size 0 sets no limit.</summary>
public sealed class Label(TextStyle style) : Graphic, IHasNaturalSize
{
    readonly Dictionary<string, string> _parameters = [];
    string _text = "";
    string? _term;
    int _translatedAt = -1;
    (string, TextStyle, TextAlign, Vector2, bool) _laidOutFor;
    TextBlock? _block;

    public TextStyle Style { get; set; } = style;

    public TextAlign Align { get; set; }

    /// <summary>Whether the text is broken into lines at the rectangle's width before it is shrunk.</summary>
    public bool Wraps { get; set; }

    /// <summary>The text that is shown. Setting it makes the label literal.</summary>
    public string Text
    {
        get
        {
            if (_term is not null && _translatedAt != Localiser.Version)
                (_text, _translatedAt) = (Localiser.Translate(_term, _parameters), Localiser.Version);
            return _text;
        }

        set => (_text, _term) = (value, null);
    }

    /// <summary>The term that is shown in the current language, following it when it changes.</summary>
    public string? Term
    {
        get => _term;
        set => (_term, _translatedAt) = (value, -1);
    }

    /// <summary>The size that the text really takes, which is the room a layout gives it.</summary>
    public Vector2 NaturalSize => Block.Size;

    TextBlock Block
    {
        get
        {
            var wanted = (Text, Style, Align, Node.Rect.Size, Wraps);
            if (_block is null || _laidOutFor != wanted)
                (_block, _laidOutFor) = (new TextBlock(Text, Style, Align, Node.Rect.Size, Wraps), wanted);
            return _block;
        }
    }

    /// <summary>Fills the term's <c>{name}</c>.</summary>
    public Label SetParameter(string name, string value)
    {
        (_parameters[name], _translatedAt) = (value, -1);
        return this;
    }

    /// <inheritdoc cref="SetParameter(string, string)"/>
    public Label SetParameter(string name, int value) => SetParameter(name, FormattableString.Invariant($"{value}"));

    public Label Aligned(TextAlign align)
    {
        Align = align;
        return this;
    }

    // Translating on sight reports a missing term even in a run that never draws.
    protected override void OnLateUpdate() => _ = Text;

    protected override void Draw(DrawContext context)
    {
        var (block, box) = (Block, Box);
        var left = box.Left + ((box.Width - block.Size.X) * TextBlock.Share(Align));
        context.DrawSprite(block.Sprite, SKRect.Create(left, box.MidY - (block.Size.Y / 2), block.Size.X, block.Size.Y));
    }
}
