/*
 * Builds the chest-opening screen and its three animations. Build stores the parts in the view's
 * fields and registers each sequence under a clip name, so the rest of the class can play it
 * through Animation. Drop lands the chest, Burst swaps it for the open one, and Deal sends a card
 * up out of it.
 */
namespace RackRoyal.Game.UI.Home;

public partial class ChestPopView
{
    const float ChestY = -210;
    const float CardY = 210;

    // A plain link would be read against whatever the dimmed screen behind shows there.
    const float SkipWidth = 300;

    [Template(nameof(ChestPopView))]
    static SceneObject Build(ChestPopView view)
    {
        var chest = Tree.Group(
            "Chest",
            view.ChestCloseImage = Icons.Of((Sprite?)null, 400),
            view.ChestOpenImage = Icons.Of((Sprite?)null, 400),
            view._countBadge = new Image(Shapes.Plastic(Tone.Red, Shapes.Round)).Sized(62, 58).At(160, -130)
                .Holding(view.ItemCountText = Labels.Text("", Theme.On(Tone.Red, 36), 50)).Node);
        // The clips capture the local chest group, and their names must match those passed to
        // Animation.Play.
        view.Animation = new Animator
        {
            ["ani_chest_go"] = () => view.Drop(chest),
            ["ani_chest_opened"] = () => view.Burst(chest),
            ["ani_chest_eachopen"] = () => view.Deal(chest),
        };

        // The skip and continue buttons share one place and one handler, and continue starts
        // hidden, so only one of the two should show at a time.
        return Tree.Group(
            "",
            Dialog.Backdrop(view.OnPointerClick, 0.96f),
            view.ALvPs = Tree.Group("Light", Glows.Rays(720), Glows.Twinkles(480, 360)).At(0, ChestY + 20),
            chest,
            view.ChestDropDownPs = OnCue(Glows.Sparks(18, 260)).At(0, ChestY - 150),
            view.ChestOpenPs = OnCue(Glows.Confetti(70)).At(0, ChestY),
            view.ItemOpenPs = OnCue(Glows.Sparks(26, 320)).At(0, CardY),
            view.ItemCard = ChestCardItem.Build(),
            Layout.Column(60, view.CardListTrans = Layout.Row(54).Node, view.CardListTrans2 = Layout.Row(54).Node).At(0, 290),
            view.clickUI = Buttons.Secondary("Chest_Skip", view.OnCloseMaskClick, SkipWidth).At(0, -520),
            view.ContinueButton = Buttons.Primary("Continue", view.OnCloseMaskClick).At(0, -520).Hidden(),
            view.adButton = Buttons.Advert("TimingGold_Double", view.OnAdBtnClick).At(0, -400).Hidden(),
            view.closeButton = Buttons.Close(view.Close).At(Anchor.TopRight, -60, -60).Hidden())
            .Stretched().With(view.Animation, new RewardAdListener(view.OnRewardAdCallBack));
    }

    /// <summary>
    /// Keeps an emitter from playing merely because it is shown; the sequences below call Play at
    /// the right moment.
    /// </summary>
    static ParticleEmitter OnCue(ParticleEmitter emitter)
    {
        emitter.PlaysWhenShown = false;
        return emitter;
    }

    /// <summary>
    /// Position, scale and rotation are reset first, so the clip can run again after another has
    /// moved the chest. It falls from 900 to -210, then squashes and springs back, 0.58 s in all.
    /// </summary>
    Sequence Drop(SceneObject chest) => Tween.Sequence(this)
        .Then(chest.At(0, 900).Scaled(1).Rotated(0).MoveYTo(ChestY, 0.32f).Eased(Ease.InQuad))
        .Call(ChestDropDownPs.Play)
        .Then(chest.ScaleTo(new Vector2(1.16f, 0.84f), 0.08f))
        .Then(chest.ScaleTo(1, 0.18f).Eased(Ease.OutBack));

    /// <summary>
    /// The closed chest shakes for 0.4 s before the pictures swap, so the light, confetti and sound
    /// all start with the opening.
    /// </summary>
    Sequence Burst(SceneObject chest) => Tween.Sequence(this)
        .Then(chest.PunchRotation(9, 0.4f, swings: 6))
        .Call(() =>
        {
            ChestCloseImage.Hidden();
            ChestOpenImage.Shown();
            ALvPs.Shown();
            ChestOpenPs.Play();
            AudioManager.PlayAudio(ResourceManager.Audio_Spin_Get_Reward).Forget();
        })
        .Then(chest.PunchScale(0.2f, 0.4f));

    /// <summary>
    /// Each run puts the card back at the chest, at a fifth of its size, so one card can serve item
    /// after item. It rises from -210 to 210 as it grows, and the sparks, which stand at 210, play
    /// once it has arrived.
    /// </summary>
    Sequence Deal(SceneObject chest) => Tween.Sequence(this)
        .Then(ItemCard.Shown().At(0, ChestY).Scaled(0.2f).MoveYTo(CardY, 0.4f))
        .And(ItemCard.ScaleTo(1.7f, 0.4f).Eased(Ease.OutBack))
        .And(chest.PunchScale(0.1f, 0.3f))
        .Call(ItemOpenPs.Play);
}
