/*
 * Builds the button of one prop and hands the nodes that change later to the item's fields. The
 * icon has no sprite and the count no text until BattlePropItem.Init fills them.
 */
namespace RackRoyal.Game.UI.Battle;

public partial class BattlePropItem
{
    const float Side = 66;
    const float Corner = 19;

    [Template(nameof(BattlePropItem))]
    static Button Build(BattlePropItem item)
    {
        (item.normalSprite, item.inUseSprite) = (Shapes.Plastic(Tone.Navy, Corner), Shapes.Plastic(Tone.Gold, Corner));
        (item.countSprite1, item.countSprite2) = (Shapes.Plastic(Tone.Red, Shapes.Round), AssetLibrary.Get<Sprite>("props/add"));

        // The band is twice Side tall, so that it still covers the item from top to bottom when
        // tilted. It sweeps for 0.7 s and rests for 1.1 s, a cycle of 1.8 s.
        var band = new Image("props/shine").Sized(34, Side * 2).Rotated(-20);
        band.Playing(() => Tween.Sequence(band).Then(band.At(-Side, 0).MoveXTo(Side, 0.7f).Eased(Ease.InOutSine)).Wait(1.1f).Looped());

        return new Button(item.OnTap).With(item.bgImage = new Image()).Sized(Side, Side - 4).Holding(
            item.iconImage = Icons.Of((Sprite?)null, Side - 12),
            item.shiny = new Mask { CornerRadius = Corner }.Stretched().Holding(band).Node,
            item.shinyFx = Glows.Twinkles(Side, Side).Node,
            item.countBgImage = new Image().Sized(30, 28).At(Anchor.BottomRight, -5, 5)
                .Holding(item.countText = Labels.Text("", Theme.On(Tone.Red, 19), 26)));
    }
}
