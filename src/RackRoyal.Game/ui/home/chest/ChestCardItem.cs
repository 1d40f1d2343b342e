/*
 * Draws one item's icon and count on a purple plate; Build makes it empty, and SetItemInfo fills
 * it.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The card of one item from a chest.</summary>
public sealed class ChestCardItem : Component
{
    public ItemIcon ItemImage = null!;
    public Label ItemText = null!;

    public static ChestCardItem Build()
    {
        var card = new ChestCardItem();
        return card.With(new Image(Shapes.Plastic(Tone.Purple, 24))).Sized(170, 210).Holding(
            new Image(Shapes.Well(18)).Sized(146, 136).At(0, 25).Holding(Glows.Soft(150), card.ItemImage = ItemIcon.Build(116)),
            card.ItemText = Labels.Text("", Theme.On(Tone.Purple, 36), 150).At(0, -73));
    }

    /// <summary>
    /// Also shows the card and sets its scale to 1.15, replacing whatever an animation such as
    /// ChestPopView.Deal left.
    /// </summary>
    public void SetParent(INode parent) => Node.Scaled(1.15f).Shown().SetParent(parent);

    public void SetItemInfo(ItemDataModel item)
    {
        ItemImage.Show(item.type, item.id);
        ItemText.Text = Invariant($"× {item.count}");
    }
}
