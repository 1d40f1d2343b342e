/*
 * Runs the battle screen from bus events. OnOpen takes the level and the battle from the view
 * model, subscribes through FollowBattle, then sets the first hit points, ball row, stars, props
 * and left- or right-handed layout. From there events drive the screen: state changes switch the
 * controls through UIInteractable, ball changes redraw the row or the figures, and a win starts
 * the BattleFinishProcess routine. Handlers read the battle and level fields, so these must be set
 * before subscribing.
 */
using System.Globalization;

namespace RackRoyal.Game.UI.Battle;

/// <summary>The screen of a normal or boss level: it follows the battle on the bus, and offers the controls between shots.</summary>
public sealed partial class BattlePanel : ViewComp
{
    public StarProgress starProgress = null!;
    public Label hpLabel = null!;
    public Label ballProgressLabel = null!;
    public PowerSlider powerSlider = null!;
    public DegreeRotate degreeRotate = null!;
    public BattlePropPanel propPanel = null!;
    public Button spinButton = null!;
    public Button pauseButton = null!;
    public SceneObject targetBallHolder = null!;
    public SceneObject allBallHolder = null!;
    public SceneObject ball8StartHolder = null!;
    public ParticleEmitter Love2StarsPs = null!;
    public ParticleFlyToTarget Pft = null!;
    public SceneObject allComboEffect = null!;
    public SceneObject homeButtonGroup = null!;
    public HomeAvatarButton avatarButton = null!;
    public SettlementExtraReward extraReward = null!;

    /// <summary>Whether balls are counted in figures instead of being shown in the row.</summary>
    public bool isClearAllBall;
    /// <summary>
    /// Serves as the emission rate of the hearts in PlayLove2StarsAnim.
    /// </summary>
    public int leftHp;
    public bool hpAniPlayOnChange = true;

    MapInfo mapInfo;
    BattleNormalBase battle = null!;
    Vector2 homeButtonGroupPos;
    /// <summary>
    /// The hit points last written to the label, from which RefreshHp works out the change to show.
    /// </summary>
    int lastHp;
    /// <summary>
    /// Goes up with each call of UpdateTargetBall, so that a call can tell whether a later one has
    /// begun while it waited.
    /// </summary>
    int _ballRowVersion;

    CueController Cue => battle.physicScene.cueController;

    public void UIInteractable(bool bIntractable)
    {
        pauseButton.Interactable = bIntractable;
        // The comparison is strict: on the level whose index equals ForbidPropAndSpinLevel the
        // spin button is still off, and it first works on the next one.
        spinButton.Interactable = bIntractable && mapInfo.index > Config.GetDefConfModel().ForbidPropAndSpinLevel;
        propPanel.SetInteractable(bIntractable);
        CameraManager.Instance.BlockInput(!bIntractable);
        ShotControls.Offer(powerSlider, degreeRotate, bIntractable);
    }

    /// <summary>
    /// Works from the position saved in OnCreate and not from the current one, so repeated calls do
    /// not drift. An X of -28 from the right edge becomes 28 from the left edge, with the pivot
    /// moved to the same side.
    /// </summary>
    public void DoHandHandednessAdapter()
    {
        var isLeft = DataBase.System.IsOperateAreaInLeft;
        var side = isLeft ? Anchor.Left : Anchor.Right;
        homeButtonGroup.Pivoted(side).At(side, isLeft ? -homeButtonGroupPos.X : homeButtonGroupPos.X, homeButtonGroupPos.Y);
        avatarButton.At(Anchor.Bottom, isLeft ? -AvatarX : AvatarX, 68);
        if (isLeft)
        {
            powerSlider.SetOperateAreaInLeft();
            propPanel.SetOperateAreaInLeft();
        }
        else
        {
            powerSlider.SetOperateAreaInRight();
            propPanel.SetOperateAreaInRight();
        }
    }

    public void RefreshHp(int hp, bool needAni)
    {
        // PlayHpAni gets its difference before lastHp is overwritten below; going from 12 to 10
        // passes -2. Swapping the two steps would make every difference zero.
        if (needAni)
            PlayHpAni(hp - lastHp).Forget();
        hpLabel.Text = (lastHp = hp).ToString(CultureInfo.InvariantCulture);
    }

    public async Task PlayHpAni(int showNum)
    {
        // No change shows no tip, and neither does a prefab that gives no NumTips.
        if (showNum == 0 || (await AssetLibrary.InstantiateAsync(nameof(NumTips), hpLabel))?.Get<NumTips>() is not { } tip)
            return;

        var start = tip.Node.WorldPosition = hpLabel.Node.WorldPosition + new Vector2(0.2f, -0.2f);
        tip.Init(showNum, true);
        tip.PlayJumpAni(start + new Vector2(0, 0.2f), 0.75f, 0.5f, 0.2f);
    }

    public async Task UpdateTargetBall(IReadOnlyList<BallBase> balls, int targetBallCount)
    {
        var version = ++_ballRowVersion;
        // Take drops balls beyond the number of slots, and WhenAll keeps the icons in the order of
        // the balls, so an icon's index is also its slot.
        var icons = await Task.WhenAll(balls.Take(targetBallHolder.Children.Count).Select(ball => SpriteManager.GetBallIcon(ball.ballId)));

        // Icons still to be loaded can arrive after those of a later row.
        if (version != _ballRowVersion)
            return;

        // With 7 target balls and 5 left, slots 0 to 4 show a ball, 5 and 6 stay as empty slots,
        // and 7 and 8 are hidden.
        foreach (var (place, slot) in targetBallHolder.Children.Index())
            slot.Shown(place < targetBallCount).Children[0].Shown(place < icons.Length)
                .Get<Image>()!.Sprite = icons.ElementAtOrDefault(place);
    }

    /// <summary>
    /// Counts the balls already gone: 15 target balls with 9 left read "6/15".
    /// </summary>
    public void UpdateAllBallInfo(IReadOnlyList<BallBase> ballLeft, int targetBallCount) =>
        ballProgressLabel.Text = FormattableString.Invariant($"{targetBallCount - ballLeft.Count}/{targetBallCount}");

    public void OnSpinButtonClick() =>
        UIController.Open(ViewId.SpinView, new SpinViewModel { spin = Cue.currentShotInfo.Spin.XY }).Forget();

    public void OnPauseButtonClick() => UIController.Open(ViewId.PauseView, new BattleViewModel { battle = battle }).Forget();

    public void OnCueButtonClick()
    {
        EventManager.INSTANCE.LogButtonClick("cue_button", ViewId.BattlePanel, "");
        EventBus.Publish(BusEventConstant.Audio_BtnClick);
    }

    public void PlayLove2StarsAnim()
    {
        // The template hides the emitter and keeps it from playing when shown, so it is shown here
        // first and the burst is asked for separately.
        Love2StarsPs.Shown().Rate = leftHp;
        Pft.burst(4, Node.WorldPosition, starProgress.Node.WorldPosition);
        EventBus.Publish(BusEventConstant.Audio_Love2Stars);
    }

    protected override void OnCreate()
    {
        // Has to be read before DoHandHandednessAdapter first moves the group, since this is the
        // right-handed position that gets mirrored.
        homeButtonGroupPos = homeButtonGroup.Position;
        EventBus.Publish(BusEventConstant.Audio_Background);
    }

    protected override void OnOpen()
    {
        // The model has to be a BattlePanelModel that holds a BattleNormalBase; the casts throw on
        // anything else.
        var model = (BattlePanelModel)ViewModel!;
        (mapInfo, battle) = (model.mapInfo, (BattleNormalBase)model.battle);
        FollowBattle();

        // No animation here, or the starting hit points would pop up as a gain over the initial
        // lastHp of 0.
        RefreshHp(battle.hp, false);
        // In Ball8 mode the target balls are unknown until a group is chosen, so the open-table
        // sign stands in for the row until OnBallEnumSelect. A battle that already has its group
        // shows the row at once.
        ShowBallRow(mapInfo.battleMode != BattleMode.Ball8 || battle.filterData.ballEnum != BallEnum.None);
        starProgress.SetTotalStar(mapInfo.totalStar);
        InitPropPanel();
        DoHandHandednessAdapter();
        if (GameConstant.RED_PACKET_ENABLE && !DataBase.Common.IsGetFirstCoins())
            UIController.Open(ViewId.RpExchangePopView).Forget();
    }

    void FollowBattle()
    {
        Event.Register<BattleState>(BusEventConstant.BattleStateChange, OnBattleStateChange);
        // The lambda reads hpAniPlayOnChange at each event, so changing the field takes effect
        // from the next hit point change.
        Event.Register<int>(BusEventConstant.BattleHpChange, hp => RefreshHp(hp, hpAniPlayOnChange));
        Event.Register<List<BallBase>, int>(BusEventConstant.BattleBallLeftChange, OnBallLeftChange);
        Event.Register<BallEnum>(BusEventConstant.BattleBallEnumSelect, OnBallEnumSelect);
        Event.Register<bool>(BusEventConstant.BattleWhiteBallPosValidChange, AllowShotIf);
        // A total of zero counts as no progress, which avoids dividing by it; 30 out of 120 gives
        // 0.25.
        Event.Register<float, float>(BusEventConstant.BattleScoreChange,
            (score, total) => starProgress.UpdateProgress(total > 0 ? score / total : 0));
        Event.Register<int>(BusEventConstant.BattleStarChange, starProgress.UpdateStar);
        Event.Register<BattleNormalBase>(BusEventConstant.BattleNormalWin, won => StartRoutine(BattleFinishProcess(won)));
        Event.Register<FoulState>(BusEventConstant.BattleFoulState, foul => GameTipsManager.INSTANCE.ShowBattleFoulTips(foul));
        // The event's own value is ignored, because AllowShotIf reads the cue's aimAble itself and
        // only needs the white ball's state passed in.
        Event.Register<bool>(BusEventConstant.UIBattleAimAbleChange, _ => AllowShotIf(battle.physicScene.WhiteBall.IsPositionValid));
        Event.Register<PropType>(BusEventConstant.UIBattleRefreshPropList, propPanel.RefreshPropList);
        Event.Register(BusEventConstant.BattleCallPocketStart, OnCallPocketStart);
        Event.Register(BusEventConstant.BattleCallPocketEnd, () => UIInteractable(true));
        Event.Register(BusEventConstant.UIHandnessAdapterChange, DoHandHandednessAdapter);
    }

    /// <summary>
    /// An exception from the prop panel is logged and its node destroyed, so the error does not
    /// break off OnOpen.
    /// </summary>
    void InitPropPanel()
    {
        try
        {
            propPanel.Init(mapInfo);
        }
        catch (Exception error)
        {
            Log.Error(error);
            propPanel.Node.Destroy();
        }
    }

    void OnBattleStateChange(BattleState state)
    {
        // Start leaves the controls as they are; RoundStart turns them on and any other state
        // turns them off.
        if (state != BattleState.Start)
            UIInteractable(state == BattleState.RoundStart);
    }

    // The cue's controls go, but the pockets have to be tapped, and the player may want to leave instead.
    void OnCallPocketStart()
    {
        // Turns everything off first, then gives back the pause button and the camera input; in
        // the other order UIInteractable would undo both.
        UIInteractable(false);
        pauseButton.Interactable = true;
        CameraManager.Instance.BlockInput(false);
    }

    void OnBallLeftChange(List<BallBase> ballLeft, int targetBallCount)
    {
        if (isClearAllBall)
            UpdateAllBallInfo(ballLeft, targetBallCount);
        else
            UpdateTargetBall(ballLeft, targetBallCount).Forget();
    }

    void OnBallEnumSelect(BallEnum group)
    {
        Log.Debug(">>> on ball select!");
        ShowBallRow(true);
        GameTipsManager.INSTANCE.ShowBallEnumTips(group);
    }

    void ShowBallRow(bool ballsAreKnown) =>
        (targetBallHolder.Active, ball8StartHolder.Active, allBallHolder.Active) = (ballsAreKnown, !ballsAreKnown, false);

    /// <summary>
    /// The slider needs a valid white ball position and a cue that is both intracable and aimAble;
    /// a null cue fails the pattern and keeps it off.
    /// </summary>
    void AllowShotIf(bool cueBallIsClear) => powerSlider.intracable = cueBallIsClear && Cue is { intracable: true, aimAble: true };
}
