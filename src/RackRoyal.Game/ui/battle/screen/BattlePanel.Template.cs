/*
 * Builds the node tree of the battle screen and fills the panel's fields on the way, so Build has
 * to finish before the panel's handlers can touch a control. Labels start empty and several nodes
 * start hidden; opening the screen and the battle's events fill and show them. The pill at the top
 * carries three holders in one place, of which ShowBallRow leaves one active. The heart particles
 * and the victory banner are also made here, to be played later by PlayLove2StarsAnim and
 * BattleFinishProcess.
 */
namespace RackRoyal.Game.UI.Battle;

public partial class BattlePanel
{
    /// <summary>
    /// UpdateTargetBall takes its limit from the slots built with this count, so balls past the
    /// ninth get no icon.
    /// </summary>
    const int BallSlots = 9;
    const float BallSize = 34;

    // The wallet sits between the fine-aim wheel and the spin ball, which change sides together with the left hand.
    const float AvatarX = 196;

    [Template(nameof(BattlePanel))]
    static SceneObject Build(BattlePanel panel) => Tree.Group(
        "",
        panel.starProgress = StarProgress.Build().At(Anchor.TopLeft, 96, -26),
        Icons.Kit("heart", 70).At(Anchor.TopLeft, 96, -44).Holding(panel.hpLabel = Labels.Text("", Theme.On(Tone.Red, 28), 44).At(0, 2)),
        Counters.Coins(showsPot: true).At(Anchor.Top, -81, -36),
        Counters.Energy().At(Anchor.Top, 114, -36),
        panel.extraReward = SettlementExtraReward.Build().At(Anchor.TopRight, -86, -103),
        Pills.Blank(376, 46).At(Anchor.Top, 9, -91).Holding(BuildBallHolders(panel)),
        HomeSettingBtn.Build(ViewId.BattlePanel).At(Anchor.TopRight, -116, -42),
        panel.pauseButton = Buttons.Icon("pause", panel.OnPauseButtonClick).At(Anchor.TopRight, -42, -42),
        panel.homeButtonGroup = Tree.Group("HomeButtons", BuildHomeButtons()).Sized(88, 440).At(Anchor.Right, -28, 298),
        panel.powerSlider = PowerSlider.Build(),
        panel.degreeRotate = DegreeRotate.Build(),
        panel.spinButton = SpinButton.Build(panel.OnSpinButtonClick),
        panel.propPanel = BattlePropPanel.Build(),
        panel.avatarButton = HomeAvatarButton.Build(ViewId.BattlePanel),
        BuildHeartsToStars(panel),
        panel.allComboEffect = BuildVictory().Hidden()).Stretched();

    static Layout BuildHomeButtons() => Layout.Column(
        30,
        HomeSpinBtn.Build(ViewId.BattlePanel),
        HomeFreeCoinBtn.Build(ViewId.BattlePanel),
        LuckyShotButton.Build(),
        HomeRewardLevelButton.Build()).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0);

    static IEnumerable<INode> BuildBallHolders(BattlePanel panel) =>
    [
        panel.targetBallHolder = Layout.Row(5, Enumerable.Range(0, BallSlots).Select(_ => BuildSlot())).Node,
        panel.allBallHolder = Tree.Group("AllBalls", panel.ballProgressLabel = Labels.Text("", Theme.Outlined(28))),
        panel.ball8StartHolder = Layout.Row(
            10,
            Icons.Of("icon_ball_1", BallSize),
            Labels.Term("Battle_OpenTable", Theme.Outlined(23), 260),
            Icons.Of("icon_ball_9", BallSize)).Node,
    ];

    /// <summary>
    /// The ball icon must stay the slot's first child, because UpdateTargetBall reaches it as
    /// Children[0]; it has no sprite until a ball is put in.
    /// </summary>
    static Image BuildSlot() => Icons.Of("Battle/ball_slot", BallSize + 2).Holding(Icons.Of((Sprite?)null, BallSize)).Hidden();

    static ParticleEmitter BuildHeartsToStars(BattlePanel panel)
    {
        (panel.Pft, panel.leftHp) = (new ParticleFlyToTarget(), 12);
        return panel.Love2StarsPs =
            new ParticleEmitter(Icons.Sprite("heart")) { PlaysWhenShown = false, Size = (40, 52), Speed = (200, 400) }
            .With(panel.Pft).Hidden();
    }

    static SceneObject BuildVictory()
    {
        // Place runs over -1, 0 and 1, so the stars stand at -128, 0 and 128 and pop in from left
        // to right after 0.17, 0.3 and 0.43 seconds.
        var stars = Enumerable.Range(-1, 3).Select(place =>
        {
            var star = Icons.Star(place == 0 ? 150 : 116).At(place * 128, place == 0 ? 130 : 100).Rotated(place * -14);
            return star.Playing(() => star.Scaled(0).ScaleTo(1, 0.3f).Eased(Ease.OutBack).Delayed(0.3f + (place * 0.13f)));
        });
        var banner = Tree.Group("Banner", [Glows.Rays(620).At(0, 70), .. stars, Labels.Ribbon("Battle_Cleared", width: 420)]);
        banner.Playing(() => banner.Scaled(0.3f).ScaleTo(1, 0.3f).Eased(Ease.OutBack));
        return Tree.Group("Victory", Glows.Confetti(90), banner).At(0, 110);
    }
}
