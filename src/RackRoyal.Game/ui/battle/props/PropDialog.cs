namespace RackRoyal.Game.UI.Battle;

/// <summary>A dialog about one prop, which shows its name, its picture and what it does.</summary>
public abstract class PropDialog : ViewComp
{
    public Label nameText = null!;
    public Image iconImage = null!;
    public Label descriptionText = null!;
    public Button closeBtn = null!;

    SpriteObject? spriteObj;

    protected override void OnDestroy() => spriteObj?.Release();

    protected void Present(PropConfigModel prop)
    {
        spriteObj = SpriteManager.GetPropSprite(prop);
        iconImage.SetSpriteAutoSizeAsync(spriteObj);
        (nameText.Term, descriptionText.Term) = (prop.name, prop.description);
    }

    /// <summary>The frame, with <paramref name="caption"/> under the picture and <paramref name="rows"/> under the description.</summary>
    protected SceneObject Frame(INode caption, params IEnumerable<INode> rows)
    {
        var ribbon = Labels.Ribbon("", Tone.Purple);
        nameText = ribbon.Node.Find("Title")!.Get<Label>()!;
        var showcase = Dialog.Well(
            310,
            Glows.Rays(290).At(0, 24),
            iconImage = Icons.Of((Sprite?)null, 190).At(0, 28),
            Glows.Twinkles(280, 200).At(0, 28),
            caption.At(0, -114));
        return Dialog.Over(
            Dialog.Panel(ribbon, closeBtn = Buttons.Close(Close), [showcase, descriptionText = Labels.Paragraph(""), .. rows]));
    }
}
