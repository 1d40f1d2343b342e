/*
 * Builds the reel machine, its lever and the buttons for spinning, collecting and the
 * advertisement. Parts that depend on the outcome start hidden, and RwSettlementView shows them as
 * the spin goes on. Several parts share one place, so the view must show only one of them at a
 * time. The lever and the advertisement button carry animators whose clips the view plays by name.
 */
namespace RackRoyal.Game.UI.Battle;

public partial class RwSettlementView
{
    const string LeverPull = "ani_switch_jd";
    const string AdButtonAppear = "btn_ad_ap";
    const string AdButtonPulse = "btn_ad_lg";

    [Template(nameof(RwSettlementView))]
    static SceneObject Build(RwSettlementView view) => Dialog.Over(
        Glows.Rays(900).At(0, 170),
        BuildLever(view).At(284, 150),
        new Image("bonus/machine").Sized(540).At(0, 150).Holding(
            view.LightRing1 = new Image("bonus/bulbs_odd").Sized(420, 320).At(0, 30),
            view.LightRing2 = new Image("bonus/bulbs_even").Sized(420, 320).At(0, 30),
            view.Slot = RewardSlot.Build().At(0, 30),
            new Image("bonus/glass").Sized(340, 214).At(0, 30),
            BuildSum(view).At(0, -185)),
        Labels.Ribbon("Bonus_Multiply", width: 430).At(0, 420),
        view.HomeBtn = Buttons.Icon("home", view.GoHome, size: 76).At(-310, 520).Hidden(),
        view.NormalBtn = Buttons.Primary("Bonus_Spin", view.OnRotClick).At(0, -230),
        view.ReceiveBtn2 = Buttons.Primary("Collect", view.OnReceiveBtnClick).At(0, -230).Hidden(),
        view.adBtnGroup = Tree.Group(
            "Offer",
            BuildAdButton(view).At(0, -230),
            view.ReceiveBtn = Buttons.Link("Collect", view.OnReceiveBtnClick).At(0, -340)).Hidden(),
        BuildCelebration(view).At(0, 220)).With(new RewardAdListener(view.OnRewardAdCallBack));

    /// <summary>
    /// The stake and the worked-out sum overlap, and SetReward swaps one for the other. The touch
    /// area covers the pill, so that a tap on the sum collects it.
    /// </summary>
    static Image BuildSum(RwSettlementView view) => Pills.Blank(420, 72).Holding(
        Icons.Coin(76).At(Anchor.Left, 14, 0),
        view._stake = Labels.Text("", Theme.Golden(44), 340).At(20, 0),
        view.RewardText = Labels.Text("", Theme.Golden(44), 340).At(20, 0).Hidden(),
        view.ReceiveClickUI = new ClickUI().With(new TouchArea()).Stretched().Hidden());

    static SceneObject BuildLever(RwSettlementView view)
    {
        // The pivot is at the foot, so scaling the height to -0.7 folds the arm downwards through
        // its mount. It is down after 0.25 s and back up 0.45 s later.
        var arm = new Image("bonus/lever").Sized(70, 190).Pivoted(Anchor.Bottom);
        view.SwitchTrans = new Animator
        {
            [LeverPull] = () => Tween.Sequence(arm)
                .Then(arm.ScaleTo(new Vector2(1, -0.7f), 0.25f).Eased(Ease.InCubic))
                .Then(arm.ScaleTo(1, 0.45f).Eased(Ease.OutBack)),
        };
        // One arrow for each opacity, at heights -70, -100 and -130, so place 0 is the topmost.
        view.SwitchGuide = Tree.Group(
            "Arrows", GuideOpacities.Select((opacity, place) => Icons.Kit("chevron", 38).At(6, -70 - (place * 30)).Faded(opacity)));
        // The grip starts the same flow as the spin button, and _isPlayed keeps the two from
        // starting it twice.
        var grip = new Button(view.OnRotClick) { Plain = true }.With(new TouchArea(), new SlotSwitch()).Sized(90, 200).At(0, 100);
        var mount = new Image("bonus/lever_mount").Sized(76, 84).At(-12, 0);
        return Tree.Group("Lever", arm.With(view.SwitchTrans), mount, view.SwitchGuide, grip.Named("Grip"));
    }

    static Button BuildAdButton(RwSettlementView view)
    {
        var button = view.AdBtn = Buttons.Advert("Bonus_SpinAgain", view.OnAdBtnClick, 430);
        // Both clips drive the button's scale, so the pulse must start after the appearance has
        // ended at 0.35 s; SetReward waits 0.6 s between them.
        var clips = new Animator
        {
            [AdButtonAppear] = () => button.Scaled(0.4f).ScaleTo(1, 0.35f).Eased(Ease.OutBack),
            [AdButtonPulse] = () => button.Scaled(1).ScaleTo(1.04f, 0.6f).Looped(-1, LoopKind.Yoyo),
        };
        return button.With(clips).Holding(view._adShine = new Shine { CornerRadius = 32 }.Stretched().Hidden());
    }

    static ParticleEmitter BuildCelebration(RwSettlementView view)
    {
        view._celebration = Glows.Confetti(70);
        // Showing the view must not set off the confetti; SetReward plays it when the ratio is
        // known.
        view._celebration.PlaysWhenShown = false;
        return view._celebration;
    }
}
