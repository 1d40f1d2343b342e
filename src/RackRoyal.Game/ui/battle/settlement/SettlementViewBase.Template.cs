/*
 * Builds the screen shared by the normal and the boss settlement, which differ here in title, tone
 * and number of stars. BuildScreen calls the smaller builders, and these fill the fields that the
 * views later show and animate. Stars, crown, reward line and buttons start hidden, and the
 * animations attached with Playing belong to the moment they are shown, while those in an Animator
 * wait to be played by name.
 */
namespace RackRoyal.Game.UI.Battle;

public partial class SettlementViewBase
{
    protected const string OpeningClip = "ani_settlementView";

    const float RowsHeight = 350;
    const float RowGap = 6;

    protected SceneObject BuildScreen(string title, Tone tone, int stars)
    {
        var content = Tree.Group(
            "Content",
            Glows.Rays(700, tone.Light).At(0, 400),
            Dialog.Panel(Labels.Ribbon(title, tone, 420), null, Dialog.Well(RowsHeight + 24, RewardInfo = BuildRows(stars)), BuildReward()),
            ProgressStars = Tree.Group("Stars", Enumerable.Range(0, stars).Select(index => BuildStar(index, stars))).At(0, 440),
            CrownPs = Glows.Twinkles(170, 110).At(0, 570).Hidden().Node,
            TargetCrown = PoppingIn(Icons.Kit("crown", 120).At(0, 570), delay: 0).Hidden(),
            adBtnGroup = Tree.Group("AdButton", BuildAdButton()).At(0, -385),
            Tree.Group("Buttons", BuildButtons().Select(button => button.Hidden())).At(0, -525));

        // Runs only when a view plays OpeningClip, as SettlementView does; BossSettlementView
        // opens without it.
        RootAnim = new Animator { [OpeningClip] = () => content.Scaled(0.7f).ScaleTo(1, 0.6f).Eased(Ease.OutBack) };
        return Tree.Group(
            "",
            Dialog.Backdrop(opacity: 1),
            Glows.Soft(300, Tone.Blue.Lip).Scaled(6),
            content.With(RootAnim),
            ColourFlowerPs = Glows.Confetti(110).At(0, 260).Hidden().Node,
            MaskImage = new TouchArea().Named("Mask").Stretched().Node).Stretched();
    }

    static SceneObject BuildRows(int stars)
    {
        // Gives the goals that are not drawn as stars the same look, an icon beside a translated
        // term.
        INode Goal(string icon, string term) => Layout.Row(12, Icons.Kit(icon, 36), Labels.Term(term, Theme.Body with { Size = 27 }, 250));

        // The order is first win, then one row for each star count, then all combo, which makes
        // two rows more than there are stars.
        INode[] goals =
        [
            Goal("target", "Settlement_FirstWin"),
            .. Enumerable.Range(1, stars).Select(count => Layout.Row(4, Enumerable.Range(0, count).Select(_ => Icons.Star(36)))),
            Goal("crown", "Settlement_AllCombo"),
        ];
        // One gap is added before dividing because n rows have only n - 1 gaps. Three stars make 5
        // rows of 65.2, and 5 × 65.2 + 4 × 6 is 350 again; five stars make 7 rows of about 44.9.
        var height = ((RowsHeight + RowGap) / goals.Length) - RowGap;
        return Layout.Column(RowGap, goals.Select(goal => RewardGetState.Build(goal, height))).Node;
    }

    static SceneObject PoppingIn(Image prize, float delay)
    {
        var sparks = Glows.Sparks(12, prize.Node.Size.X);
        // The sparks would otherwise start as the prize is shown; the sequence plays them after
        // the delay and the pop.
        sparks.PlaysWhenShown = false;
        return prize.Holding(sparks).Playing(() => Tween.Sequence(prize.Scaled(0))
            .Wait(delay).Then(prize.ScaleTo(1, 0.3f).Eased(Ease.OutBack)).Call(sparks.Play)).Node;
    }

    static Tween Appear(Button button, float delay) => button.Scaled(0).ScaleTo(1, 0.3f).Eased(Ease.OutBack).Delayed(delay);

    Image BuildStar(int index, int stars)
    {
        // Centres the index, so three stars get -1, 0, 1 and five get -2 to 2. Size, spread, drop
        // and tilt all follow from this.
        var place = index - ((stars - 1) / 2f);
        // Stars shrink away from the middle: 144, 160, 144 for three, and 104, 120, 136, 120, 104
        // for five.
        var size = (stars > 3 ? 136 : 160) - (Math.Abs(place) * 16);
        var lit = PoppingIn(Icons.Star(size), delay: 0.4f + (index * 0.2f)).Hidden();
        // Only the lit star goes into the list, in index order from the left, while the empty one
        // behind it stays visible.
        StarsPs.Add(lit);
        // The square of the place lowers the outer stars into an arch: 12 for the sides of three,
        // 7.2 and 28.8 for five.
        var spot = new Vector2(place * (stars > 3 ? 122 : 150), -place * place * 36 / stars);
        return Icons.Kit("star_empty", size).At(spot).Rotated(place * -9).Holding(lit);
    }

    SceneObject BuildReward() => Tree.Group(
        "Reward",
        RewardDesc = Layout.Row(
            14,
            Labels.Term("Settlement_Reward", Theme.Outlined(34), 200),
            Icons.Coin(64),
            RewardCoinsText = Labels.Text("", Theme.Golden(58), 200)).Hidden().Node,
        GetRewardByAdPs = Tree.Group("Tripled", Glows.Sparks(30, 220), Glows.Twinkles(420, 80)).Hidden()).Sized(Dialog.ContentWidth, 60);

    Button BuildAdButton()
    {
        AdBtn = Buttons.Captioned(Tone.Orange, "Settlement_Multiply", OnAdBtnClick, 440, icon: Icons.Kit("video", 54));
        AdText = AdBtn.Caption;
        // The button starts hidden with its shine off. The first clip pops it in once; the second
        // pulses between full size and 1.05 without end.
        return AdBtn.Hidden().With(new Shine { CornerRadius = 32, Enabled = false }, new Animator
        {
            ["btn_ad_ap"] = () => Appear(AdBtn, 0),
            ["btn_ad_lg"] = () => AdBtn.Scaled(1).ScaleTo(1.05f, 0.6f).Eased(Ease.InOutSine).Looped(kind: LoopKind.Yoyo),
        });
    }

    List<Button> BuildButtons()
    {
        var replay = Buttons.Icon("replay", () => OnReplayBtnClick().Forget(), Tone.Blue, 104).At(228, 0);
        var next = Buttons.Primary("Settlement_Next", () => OnNextBtnClick().Forget(), 300);
        var home = Buttons.Icon("home", () => GoHome().Forget(), Tone.Blue, 104).At(-228, 0);
        // The list runs replay, next, home, the reverse of their places on screen from left to
        // right. Home has no named clip and pops in when shown, whereas the other two need theirs
        // played.
        return Btns =
        [
            replay.With(new Animator { ["ani_rpbtn"] = () => Appear(replay, 0.1f) }),
            next.With(new Animator { ["ani_nextbtn"] = () => Appear(next, 0.05f) }),
            home.Playing(() => Appear(home, 0)),
        ];
    }
}
