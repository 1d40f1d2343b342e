namespace RackRoyal.Game.UI.Battle;

/// <summary>The lucky shot's screen: it presents each new layout, offers the play, and hands over the controls for one shot.</summary>
public sealed partial class LuckyShotBattlePanel : ViewComp
{
    public PowerSlider powerSlider = null!;
    public DegreeRotate degreeRotate = null!;
    public Button spinButton = null!;

    /// <summary>Leads home; there is nothing to pause in a single shot.</summary>
    public Button pauseButton = null!;
    public Label resultText = null!;
    public LuckyPrizeList prizes = null!;

    const float VerdictPopSeconds = 0.35f;
    const float VerdictFadeSeconds = 0.3f;
    const float VerdictSpringFrom = 0.3f;

    /// <summary>Between the verdict and the ball it speaks of, and between the verdict and the cushions.</summary>
    const float VerdictGap = 12;
    const float VerdictMargin = 8;

    /// <summary>The widest the verdict is drawn, where the cloth is wider still.</summary>
    const float VerdictWidth = 500;

    /// <summary>The largest the verdict grows as it springs up, past its own size, in any frame.</summary>
    static readonly float VerdictSpringPeak = Enumerable.Range(0, 1001)
        .Max(step => float.Lerp(VerdictSpringFrom, 1, Ease.OutBack.Apply(step / 1000f)));

    BattleLogicBase _battle = null!;
    bool _gameStart;
    bool _lastIsFree;
    bool _canGoHome = true;
    bool _isLeaving;

    CueController Cue => _battle.physicScene.cueController;

    public void OnPauseButtonClick()
    {
        if (!_canGoHome || _isLeaving)
            return;

        _isLeaving = true;
        CloseOffers();
        AdMgr.INSTANCE.ShowInterAd(AdPlace.INTER_AD_LUCKY_SHOT_BACK_HOME);
        GameManager.Instance.GoHome(false).Forget();
    }

    public void OnSpinButtonClick() =>
        UIController.Open(ViewId.SpinView, new SpinViewModel { spin = Cue.currentShotInfo.Spin.XY }).Forget();

    protected override void OnOpen()
    {
        _battle = ((LuckyShotViewModel)ViewModel!).battle;
        _lastIsFree = DataBase.User.HasFreeLuckyShotToday;
        Event.Register<BattleState>(BusEventConstant.BattleStateChange, OnEnterBattleState);
        Event.Register<bool>(BusEventConstant.BattleWhiteBallPosValidChange, onWhiteBallPosValidchange);
        Event.Register<FoulState>(BusEventConstant.BattleFoulState, OnFoulState);
        Event.Register<bool>(BusEventConstant.UIBattleAimAbleChange, OnCueAimAbleChange);
        Event.Register<string>(BusEventConstant.UIBattleShootResult, GetShootResult);
        Event.Register(BusEventConstant.UIBattleLuckyShotGameStart, OnGameStart);
        Event.Register(BusEventConstant.UIBattleRefreshLuckyShotData, () => RefreshLuckyShotData().Forget());

        // The level that was left may have been blocking touches.
        CameraManager.Instance.BlockInput(false);
        ShowRingAndBallAnim(Task.CompletedTask).Forget();
        InitView();
        FollowHand();
        UIInteractable(false);
    }

    // An offer that was still loading as the player left would otherwise stay over the next level.
    protected override void OnClose() => CloseOffers();

    static void CloseOffers() => UIController.CloseIfOpen(ViewId.LuckyShotFreeBottomPopView, ViewId.LuckyShotStartPopView);

    static void OnFoulState(FoulState foul) => GameTipsManager.INSTANCE.ShowBattleFoulTips(foul);

    async Task ShowRingAndBallAnim(Task tableIsReady)
    {
        await Wait.Milliseconds(300, this);
        await tableIsReady;
        if (_isLeaving)
            return;

        _battle.physicScene.table.rings!.ShowRings();
        await Wait.Milliseconds(700, this);
        if (_isLeaving)
            return;

        resultText.Hidden();
        await UIController.Open(ViewId.LuckyShotStartPopView, new LuckyShotStartViewModel { isRotateCard = _lastIsFree });
        _canGoHome = true;
    }

    async Task RefreshLuckyShotData()
    {
        _canGoHome = _gameStart = false;
        CameraManager.Instance.BlockInput(true);
        try
        {
            await ShowRingAndBallAnim(_battle.RestartBattle());
        }
        finally
        {
            // Even a table that could not be laid must leave the way home open.
            _canGoHome = true;
            CameraManager.Instance.BlockInput(false);
            SetPauseButtonVisiable(true);
        }

        InitView();
        _lastIsFree = false;
    }

    void InitView() => prizes.ShowAmounts(DataBase.User.HasFreeLuckyShotToday);

    void FollowHand()
    {
        if (!DataBase.System.IsOperateAreaInLeft)
            return;

        powerSlider.SetOperateAreaInLeft();
        prizes.At(Anchor.Left, -prizes.Node.Position.X, prizes.Node.Position.Y);
    }

    void UIInteractable(bool on)
    {
        SetPauseButtonVisiable(on);
        ShotControls.Offer(powerSlider, degreeRotate, spinButton.Interactable = on);
    }

    void SetPauseButtonVisiable(bool on) => pauseButton.Interactable = on || !_gameStart;

    void OnEnterBattleState(BattleState state)
    {
        if (state != BattleState.Start && !DataBase.User.RewardAllGet())
            UIInteractable(_gameStart && state == BattleState.RoundStart);
    }

    void OnGameStart()
    {
        _gameStart = true;
        UIInteractable(true);
        Cue.SetAimAble(true);
        EventManager.INSTANCE.LogLuckyShootCount(1);
    }

    void onWhiteBallPosValidchange(bool valid) => powerSlider.intracable = valid && Cue is { intracable: true, aimAble: true };

    void OnCueAimAbleChange(bool aimAble) => onWhiteBallPosValidchange(_battle.physicScene.WhiteBall.IsPositionValid);

    // Beside ball 1, or the hole of the pocket that took it: above it unless there is no room on the cloth there, and wholly on the
    // cloth, where neither the rails, the prizes beside them nor the controls can be under it. It is placed at the size it reaches
    // as it springs up, so that it stays there in every frame. A verdict longer than the cloth is wide shrinks.
    void GetShootResult(string verdict)
    {
        resultText.Shown().Term = verdict;
        var table = _battle.physicScene.table;
        var one = _battle.physicScene.balls.First(candidate => candidate.ballId == 1);
        var (spot, reach) = one.state == BallState.IntoHole && one.intoPocket is { } pocket
            ? (pocket.Node.WorldPosition, table.Shape.Pockets[pocket.id].Hole)
            : (one.body.Position.XY, PhysicConfig.BALL_RADIU);
        var screen = resultText.Node.Parent!;
        var (cloth, margin) = (table.Shape.Cloth.Select(OnScreen).ToList(), new Vector2(VerdictMargin));
        var (low, high) = (cloth.Aggregate(Vector2.Min) + margin, cloth.Aggregate(Vector2.Max) - margin);
        resultText.Node.Size = resultText.Node.Size with { X = Math.Min(VerdictWidth, (high.X - low.X) / VerdictSpringPeak) };
        var (centre, half) = (OnScreen(spot), resultText.NaturalSize * VerdictSpringPeak / 2);
        var lift = Vector2.Distance(centre, OnScreen(spot + new Vector2(0, reach))) + VerdictGap + half.Y;
        var y = centre.Y + lift + half.Y <= high.Y ? centre.Y + lift : centre.Y - lift;
        var place = Vector2.Clamp(new Vector2(centre.X, y), low + half, Vector2.Max(low + half, high - half));
        resultText.Node.WorldPosition = screen.ToWorld(place);

        Vector2 OnScreen(Vector2 onTable) => screen.ToLocal(CameraManager.TableToUi(onTable));
    }
}
