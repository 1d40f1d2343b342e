/*
 * Builds the revival dialog and hands its parts to the view's fields, which UIInit and the
 * countdown fill in when the view opens.
 */
namespace RackRoyal.Game.UI.Battle;

public partial class RevivalView
{
    [Template(nameof(RevivalView))]
    static SceneObject Build(RevivalView view)
    {
        // UIInit picks from this list by the enum's number: NEED_HP is 0 and POCKET_WRONG_BALL8 is
        // 1. A new kind of loss needs its picture at the matching place.
        view.iconSpriteList = [PropIcons.Of(PropType.HP), AssetLibrary.Get<Sprite>("Battle/undo_eight")];
        view.timeSliderImage = new Image(Shapes.Filling(Tone.Orange)).Stretched(4);

        var revive = Buttons.Advert("Continue", view.OnRevivalButtonClick);
        (view.continueBtnText, view.continueBtnAdImage) = (revive.Caption, revive.Node.Find("Icon")!);
        // Starts hidden under the same parent as the advertisement's icon, which is found by its
        // name, "Icon".
        view.continueBtnCoinsImage = Icons.Coin(52).Hidden().Node;
        view.continueBtnCoinsImage.SetParent(view.continueBtnAdImage.Parent);

        return Dialog.Titled(
            "Revival_Title",
            Dialog.Well(
                310,
                Glows.Rays(290, Tone.Blue.Light).At(0, 24),
                view.iconImage = Icons.Of((Sprite?)null, 210).At(0, 26),
                view.hpValueText = Labels.Text("", Theme.Golden(60)).At(165, 26),
                Pills.Blank(420, 30).At(0, -120).Holding(view.timeSliderImage)),
            view.descriptionText = Labels.Paragraph(""),
            revive,
            Buttons.Secondary("Replay", view.OnReplayButtonClick),
            Buttons.Link("Revival_GiveUp", view.OnGiveUpButtonClick));
    }
}
