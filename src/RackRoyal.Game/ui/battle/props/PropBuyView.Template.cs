/*
 * Lays out the shop dialog inside the frame shared by prop dialogs. The price goes in as the
 * caption under the picture; the count picker with its limit, and the two ways to pay, follow as
 * rows under the description. The labels start empty and are filled by UIInit and ShowCounts once
 * a prop is known.
 */
namespace RackRoyal.Game.UI.Battle;

public partial class PropBuyView
{
    [Template(nameof(PropBuyView))]
    static SceneObject Build(PropBuyView view) => view.Frame(
        Layout.Row(
            10,
            Labels.Term("PropPriceEach", Theme.Quiet, 180),
            Icons.Coin(46),
            view.priceText = Labels.Text("", Theme.Golden(40), 200)),
        Layout.Column(
            16,
            Layout.Row(
                20,
                view.countReduceBtn = Buttons.Icon("minus", view.OnCountReduceBtnClick, Tone.Blue, 68),
                Pills.Blank(170, 64).Holding(view.curBuyCountText = Labels.Text("", Theme.Outlined(40), 140)),
                view.countAddBtn = Buttons.Icon("plus", view.OnCountAddBtnClick, Tone.Blue, 68)),
            Layout.Row(10, Labels.Term("PropBuyLimit", Theme.Quiet, 320), view.buyLimitText = Labels.Text("", Theme.Golden(28), 140))),
        Layout.Row(
            20,
            view.buyBtn = Buttons.Captioned(Tone.Orange, "PropBuy", view.OnBuyBtnClick, 242, icon: Icons.Coin(52)),
            view.adBtn = Buttons.Advert("Free", view.OnAdBtnClick, 242)));
}
