/*
 * Holds two prize boards in one card and decides at opening which of them the player sees. With a
 * free shot left, the face stays up as built. Otherwise the back is shown, either at once or, when
 * the view model asks for it, by turning the card over. Both boards are filled on each opening,
 * and both play buttons lead to the same OnPlayClick.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The card shown before a lucky shot: the free prizes on its face, and the advertisement's on its back.</summary>
public sealed class LuckyShotStartPopView() : LuckyShotOffer(ViewId.LuckyShotStartPopView)
{
    const float QuarterTurnSeconds = 0.8f;

    public LuckyShotStartPopRoot root = null!;
    public LuckyShotStartPopRoot goldRoot = null!;

    SceneObject _card = null!;

    public override Task OnPlayClick()
    {
        Log.Debug(">>> LuckyShotStartPopView >> OnPlayClick ... ");
        return base.OnPlayClick();
    }

    public void OnCloseClick()
    {
        // The follow-up pop-up opens only while some prize is still uncollected.
        if (!DataBase.User.RewardAllGet())
            UIController.Open(ViewId.LuckyShotFreeBottomPopView).Forget();
        Close();
    }

    public void RotateCard()
    {
        // The face still says "free", which the shot no longer is.
        root.btn.Interactable = false;
        // The back is turned in advance, so that it reads the right way round once the card itself
        // has turned by 180.
        goldRoot.Node.Flip = 180;
        // The boards change places at 90 degrees, when the card is edge-on and the swap cannot be
        // seen; the whole turn takes 1.6 seconds.
        Tween.Sequence(_card).Then(_card.FlipTo(90, QuarterTurnSeconds)).Call(ShowBack).Then(_card.FlipTo(180, QuarterTurnSeconds));
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        root.Init(true);
        goldRoot.Init(false);
        if (IsFree)
            return;

        if (ViewModel is LuckyShotStartViewModel { isRotateCard: true })
            RotateCard();
        else
            ShowBack();
    }

    [Template(nameof(LuckyShotStartPopView))]
    static SceneObject Build(LuckyShotStartPopView view) => Dialog.Over(view._card = Tree.Group(
        "Card",
        view.root = LuckyShotStartPopRoot.Build(
            Tone.Red, "LuckyShot_FreeText", Buttons.Captioned(Tone.Green, "LuckyShot_PlayFree", view.OnPlayClick), view.OnCloseClick),
        view.goldRoot = LuckyShotStartPopRoot.Build(
            Tone.Orange, "LuckyShot_AdText", Buttons.Advert("Play", view.OnPlayClick), view.OnCloseClick).Hidden()));

    void ShowBack() => (root.Node.Active, goldRoot.Node.Active) = (false, true);
}
