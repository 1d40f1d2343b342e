/*
 * Builds the dialog for both the normal and the boss pop-up, and fills the fields that the other
 * half of the class updates. The order matters: the pay image and button exist before the rows
 * that hold them, and everything here must be set before InitView writes the fee and the offer.
 */
namespace RackRoyal.Game.UI.Home;

public partial class LevelStartPopViewV2
{
    [Template(nameof(ViewId.LevelStartPopViewV2))]
    [Template(nameof(ViewId.BossLevelStartPopViewV2))]
    static SceneObject Build(LevelStartPopViewV2 view, string key)
    {
        // ShowOffer picks by index: 0 is the advertisement, 1 the coin.
        view.PaySprites = [Icons.Sprite("video"), Icons.Sprite("coin")];
        (view.energyNormal, view.energySelected) = (Icons.Sprite("energy"), Icons.Sprite("sparkle"));
        view.PayImage = Icons.Coin(44);
        view.PayBtn = Buttons.Captioned(Tone.Orange, "Free", view.OnPayBtnClick, 230, 76, view.PayImage).Named("Offer");
        (view.PayText, view.FeeText) = (view.PayBtn.Caption, Labels.Text("", Theme.Golden(38)));
        // Shares its place with the pay button, so it starts hidden; SetGetPropState swaps the
        // two.
        view.GetPropBg = Layout.Row(8, Icons.Kit("check", 50), Labels.Term("LevelStart_Ready", Theme.Golden(34), 170)).Hidden().Node;

        // Levels cost coins here, so the energy price stays out of sight.
        (view.energyImage, view.energyText) = (Icons.Energy(44), Labels.Text("", Theme.Golden(36)));
        view.energyLayout = Pills.Amount(view.energyImage, view.energyText).Hidden().Node;
        // The template key tells which pop-up was asked for, and so which frame to draw.
        return LevelStart.Frame(
            isBoss: key == nameof(ViewId.BossLevelStartPopViewV2),
            out view.TitleText,
            view.OnCloseBtnClick,
            Dialog.Well(
                290,
                Glows.Rays(240, Tone.Blue.Light).At(-132, 0),
                view._propIcon = Icons.Of(PropIcons.Of(Prop), 170).At(-132, 0),
                Labels.Term("PropName_5", Theme.Golden(36), 250).At(110, 96),
                view.DescText = Labels.Paragraph("PropDescription_5", Theme.Body with { Size = 25 }, 240).At(110, 24),
                view.PayBtn.At(110, -74),
                view.GetPropBg.At(110, -74)),
            Layout.Row(12, Labels.Term("LevelStart_Fee", Theme.Body, 280), Icons.Coin(44), view.FeeText),
            view.energyLayout,
            Buttons.Primary("Play", view.OnStartBtnClick));
    }
}
