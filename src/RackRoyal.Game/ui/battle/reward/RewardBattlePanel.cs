/*
 * Shows a reward level while it is played and offers the controls for each shot. OnOpen subscribes
 * to battle events, takes the battle from the view model and fills the counters; from then on the
 * events drive the screen. State changes switch the controls and refresh the shots left, while a
 * pocketed ball refreshes the winnings and sends coins flying to the counter. The panel keeps no
 * totals of its own but reads them from the battle each time.
 */
using System.Globalization;

namespace RackRoyal.Game.UI.Battle;

/// <summary>The screen of a reward level: the controls, the shots left, and the balls and coins won so far.</summary>
public sealed class RewardBattlePanel : ViewComp
{
    /// <summary>
    /// The number of coins in a flight is the same for each ball, whatever the ball earned.
    /// </summary>
    const int CoinsPerFlight = 10;

    public PowerSlider powerSlider = null!;
    public DegreeRotate degreeRotate = null!;
    public Button spinButton = null!;
    public Label ballNumLabel = null!;
    public Label coinNumLabel = null!;
    public Image coinImage = null!;
    public Label timeLeftLabel = null!;
    public Label stepLeftLabel = null!;
    public SceneObject stepLimitePanel = null!;
    public SceneObject timeLimitePanel = null!;

    BattleRewardGold battle = null!;

    public void OnSpinButtonClick() =>
        UIController.Open(ViewId.SpinView, new SpinViewModel { spin = battle.physicScene.cueController.currentShotInfo.Spin.XY }).Forget();

    public void OnCueButtonClick()
    {
        EventManager.INSTANCE.LogButtonClick("cue_button", ViewId.RewardBattlePanel, "");
        EventBus.Publish(BusEventConstant.Audio_BtnClick);
    }

    public void OnPauseButtonClick() => UIController.Open(ViewId.PauseView, new BattleViewModel { battle = battle }).Forget();

    protected override void OnOpen()
    {
        // Registered through the view's own Event, with nothing taken back by hand in this class.
        Event.Register<BattleState>(BusEventConstant.BattleStateChange, OnEnterBattleState);
        Event.Register<BallBase, Pocket>(BusEventConstant.BattlePocketBall, OnPocketBall);
        Event.Register<bool>(BusEventConstant.BattleWhiteBallPosValidChange, powerSlider.SetInteractable);
        Event.Register<bool>(BusEventConstant.UIBattleAimAbleChange, _ => OnAimStart());
        Event.Register<int>(BusEventConstant.BattleTimeTick, OnTimeTick);

        // The handlers above and the refreshes below read this field. Both casts throw if the
        // panel is opened with another kind of model or battle.
        battle = (BattleRewardGold)((BattlePanelModel)ViewModel!).battle;
        (timeLimitePanel.Active, stepLimitePanel.Active) = (false, true);
        OnTimeTick(battle.timeLeft);
        OnUpdateStep();
        ShowWinnings();
        // Only the left-handed setting needs a call here; otherwise the slider stays as
        // PowerSlider.Build made it.
        if (DataBase.System.IsOperateAreaInLeft)
            powerSlider.SetOperateAreaInLeft();
    }

    [Template(nameof(RewardBattlePanel))]
    static SceneObject Build(RewardBattlePanel panel) => Tree.Group(
        "",
        panel.stepLimitePanel = Tally(Icons.Of("bonus/shots", 70), out panel.stepLeftLabel, 130).At(Anchor.Top, -256, -50).Node,
        panel.timeLimitePanel = Tally(Icons.Of("bonus/clock", 70), out panel.timeLeftLabel, 130).At(Anchor.Top, -256, -50).Node,
        Tally(panel.coinImage = Icons.Coin(72), out panel.coinNumLabel, 210).At(Anchor.Top, -34, -50),
        Tally(Icons.Of("icon_ball_9", 62), out panel.ballNumLabel, 130).At(Anchor.Top, 186, -50),
        Buttons.Icon("pause", panel.OnPauseButtonClick).At(Anchor.TopRight, -42, -48),
        panel.powerSlider = PowerSlider.Build(),
        panel.degreeRotate = DegreeRotate.Build(),
        panel.spinButton = SpinButton.Build(panel.OnSpinButtonClick)).Stretched();

    /// <summary>
    /// A pill with its icon at the left edge and the number beside it. The label is 60 narrower
    /// than the pill to leave room for the icon: a width of 130 gives it 70.
    /// </summary>
    static Image Tally(Image icon, out Label count, float width) => Pills.Blank(width, 56)
        .Holding(icon.At(Anchor.Left, 6, 0), count = Labels.Text("", Theme.Outlined(34), width - 60).At(16, 0));

    static void Show(Label label, int number) => label.Text = number.ToString(CultureInfo.InvariantCulture);

    void OnEnterBattleState(BattleState state)
    {
        // Start leaves the controls and the shots label untouched.
        if (state == BattleState.Start)
            return;

        // The assignment doubles as the argument, so the spin button and the shot controls open
        // together, at RoundStart, and close in the other states handled here.
        ShotControls.Offer(powerSlider, degreeRotate, spinButton.Interactable = state == BattleState.RoundStart);
        OnUpdateStep();
    }

    // A cue ball put back on top of another may have been out of place already, in which case no change is announced.
    void OnAimStart() => powerSlider.intracable = battle.physicScene.WhiteBall.IsPositionValid;

    /// <summary>
    /// A count below zero is shown as 0.
    /// </summary>
    void OnUpdateStep() => Show(stepLeftLabel, Math.Max(battle.shootLeft, 0));

    void OnTimeTick(int timeLeft) => Show(timeLeftLabel, timeLeft);

    void OnPocketBall(BallBase ball, Pocket pocket)
    {
        // The rules count the ball right after this announcement.
        Tween.After(this, 0, ShowWinnings);
        // The pocket lies in the table's world, so its position is converted to interface
        // coordinates before the coins set out.
        FlyCoins(CameraManager.TableToUi(pocket.Node.WorldPosition)).Forget();
    }

    void ShowWinnings()
    {
        Show(ballNumLabel, battle.pocketBallCount);
        Show(coinNumLabel, battle.coin);
    }

    // A flight removes itself when it has landed, and several balls drop at once: each gets its own.
    async Task FlyCoins(Vector2 from)
    {
        // If the effect cannot be had, the null is passed over and only the flight is missing; the
        // counters do not depend on it.
        var coinfx = (await AssetLibrary.InstantiateAsync("FX_CoinFly", this))?.Get<ParticleFlyToTarget>();
        coinfx?.burst(CoinsPerFlight, from, coinImage.Node.WorldPosition);
    }
}
