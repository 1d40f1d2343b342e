/*
 * Maps each screen to the steps that bring a newly launched game to it, ready for a picture. GoTo
 * resolves a picture's name through ViewOf, takes the route from Moments, Routes or the home
 * screens, runs it, and tests before and after a pause that the expected view is open. Routes are
 * delegates joined from small builders: InBattle puts StartLevel first, After goes by way of
 * another screen, and Over opens a view from a model. The tables are static and shared between
 * games, so a step looks up what it needs only when it runs.
 */
using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Screens;

/// <summary>How a game that has just been launched gets to each screen.</summary>
static class ScreenRoutes
{
    /// <summary>
    /// StartLevel unlocks this level before it opens the newest one, so a change here moves every
    /// route built on InBattle.
    /// </summary>
    const int Level = 14;

    /// <summary>
    /// Filling this table touches no game: the entries are delegates, and their steps run left to
    /// right when GoTo invokes them. An exception in one step skips the rest of the route.
    /// </summary>
    static readonly Dictionary<ViewId, Action<HeadlessGame>> Routes = new()
    {
        [ViewId.StartupView] = game => game.RunUntil(() => UIController.IsOpen(ViewId.StartupView)),
        [ViewId.BattlePanel] = InBattle(_ => { }),
        [ViewId.PauseView] = InBattle(_ => Panel.OnPauseButtonClick()),
        [ViewId.SpinView] = Over(ViewId.SpinView, _ => new SpinViewModel { spin = new(0.3f, 0.4f) }),
        [ViewId.RevivalView] = Over(ViewId.RevivalView, game =>
            new RevivalViewModel { battle = game.Battle, hpValue = 3, costCoins = 200 }),
        [ViewId.PropUseView] = Over(ViewId.PropUseView, _ => new PropUseViewModel { propType = PropType.AIM_LINE }),
        [ViewId.PropBuyView] = Over(ViewId.PropBuyView, game => new PropBuyViewModel
        {
            propConfigId = PropSystem.PROP_DEFAULT_CONFIG[PropType.FREE_BALL],
            mapInfo = game.Battle.currentMapInfo,
        }),
        [ViewId.FastSettlementView] = InBattle(game => game.Await(FastSettlementView.DoShow(0.7f))),

        [ViewId.GameToast] = InBattle(_ => Tips.ShowBattleFoulTips(FoulState.WrongFirstHitBall)),
        [ViewId.SideToast] = InBattle(_ => Tips.ShowSideToast(LocalizeConstant.pocket_white_ball, true).Forget()),
        [ViewId.GameToastGroup] = InBattle(_ => ShowToastGroup(LocalizeConstant.you_are_solids, LocalizeConstant.please_call_pocket)),
        [ViewId.AdFailPop] = InBattle(_ => Tips.ShowAdFailedTips(isCompensation: true)),
        [ViewId.ADLoadingView] = Over(ViewId.ADLoadingView),

        [ViewId.ResPopView] = Over(ViewId.ResPopView, _ => new ResPopViewModel { energyStartValue = 5, energyEndValue = 10 }),
        [ViewId.GetGoldView] = InBattle(_ => ResCoinUI.OpenNormalGoldView()),
        [ViewId.GetEnergyView] = InBattle(_ => ResEnergyUI.OpenNormalEnergyView(null)),
        [ViewId.TimingGoldView] = InBattle(TapOn<HomeFreeCoinBtn>),
        [ViewId.SpinPopView] = InBattle(TapOn<HomeSpinBtn>),
        [ViewId.SpinGetRewardPopView] = After(ViewId.SpinPopView, SpinWheel),
        [ViewId.SettingView] = InBattle(TapOn<HomeSettingBtn>),
        [ViewId.LanguageView] = After(ViewId.SettingView, _ => SettingView.OnBtnLang()),
        [ViewId.FiveStarGuideView] = Over(ViewId.FiveStarGuideView),

        [ViewId.LuckyShotStartPopView] = InBattle(TapOn<LuckyShotButton>),
        [ViewId.LuckyShotFreeBottomPopView] = After(ViewId.LuckyShotStartPopView, _ => Stage.Find<LuckyShotStartPopView>()!.OnCloseClick()),
        [ViewId.LuckyShotPanel] = After(ViewId.LuckyShotStartPopView, _ => Stage.Find<LuckyShotOffer>()!.OnPlayClick()),
        [ViewId.LuckyShotGetRewardPopView] = After(ViewId.LuckyShotPanel, game => game.PullSlider(0.3f)),
        [ViewId.LuckyShotGuidePopView] = After(ViewId.HomeView, game => Show(game, ViewId.LuckyShotGuidePopView, null)),

        [ViewId.RwLevelStartPopView] = InBattle(TapOn<HomeRewardLevelButton>),
        [ViewId.RewardBattlePanel] = After(ViewId.RwLevelStartPopView, PassGate),
        [ViewId.RwSettlementView] = After(ViewId.RewardBattlePanel, PlayToReel),
        [ViewId.GuideBattlePanel] = game => game.Await(GameManager.Instance.GoGuideBattle()),
        [ViewId.GuideEndPopView] = After(ViewId.GuideBattlePanel, game => game.Tap(Localiser.Translate("Guide_Skip"))),

        [ViewId.NormalLevelConditionView] = InBattle(ShowConditions),
        [ViewId.BossLevelConditionView] = InBattle(StartBoss) + ShowConditions,
        [ViewId.RewardLevelConditionView] = After(ViewId.RewardBattlePanel, game =>
            Show(game, ViewId.RewardLevelConditionView, new RewardLevelConditionViewModel { mapInfo = game.Battle.currentMapInfo })),

        [ViewId.ChestInfoPopView] = After(ViewId.HomeView, TapOn<ChestProgress>),
        [ViewId.ChestPopView] = After(ViewId.HomeView, game => Show(game, ViewId.ChestPopView, new ChestViewModel(), seconds: 5)),

        [ViewId.RpExchangePopView] = WithRedPackets(StartLevel),
        [ViewId.RpWithdrawalView] = WithRedPackets(After(ViewId.HomeView, TapOn<HomeAvatarButton>)),
        [ViewId.RpLuckyBox] = WithRedPackets(After(ViewId.HomeView, game => Show(game, ViewId.RpLuckyBox, null, seconds: 4))),
        [ViewId.RpFreeCoinsPopView] = Over(ViewId.RpFreeCoinsPopView, _ => new RpFreeCoinsModel()),
        [ViewId.RPLuckyGiftView] = InBattle(game => game.Await(RpLuckyGiftView.TryOpenWindow())),
        [ViewId.RPFlipCardView] = Over(ViewId.RPFlipCardView),
    };

    // Screens in a moment of their own worth a look, by the name of their picture, with the view that is open then, and how long
    // that moment lasts once its route has reached it.
    static readonly Dictionary<string, (ViewId View, Action<HeadlessGame> Route, double Settle)> Moments = new()
    {
        ["SavingFailsToast"] = (ViewId.GameToast, InBattle(_ => Tips.ShowSavingTips(LocalizeConstant.saving_fails).Forget()), Settle),
        ["SavingWorksToast"] = (ViewId.GameToast, InBattle(_ => Tips.ShowSavingTips(LocalizeConstant.saving_works).Forget()), Settle),
        ["BattlePanelPots"] = (ViewId.BattlePanel, WinThree + InBattle(PotEverywhere), Settle),
        ["LuckyShotVerdict"] = (ViewId.LuckyShotPanel, After(ViewId.LuckyShotPanel, ShowVerdict), 0.4),
    };

    /// <summary>The seconds for which a screen's opening runs before its picture is taken.</summary>
    const double Settle = 1.1;

    /// <summary>
    /// Static initialisers run in the order they are written, so this must stay below Routes, which
    /// would still be null further up. ViewOf accepts only the screens listed here, besides the
    /// names of moments.
    /// </summary>
    public static IReadOnlyList<ViewId> Views { get; } = [.. Routes.Keys.Concat(HomeSteps.Screens).Order()];

    /// <summary>The names of the pictures of <see cref="Moments"/>.</summary>
    public static IReadOnlyList<string> MomentNames { get; } = [.. Moments.Keys.Order()];

    /// <summary>The view that a picture shows, by its name: a screen's own, or a moment's.</summary>
    public static ViewId? ViewOf(string picture) =>
        Moments.TryGetValue(picture, out var moment) ? moment.View
        : Enum.TryParse<ViewId>(picture, out var view) && Views.Contains(view) ? view
        : null;

    /// <summary>
    /// Found anew at each use, because a shared field would tie every game to one panel. It exists
    /// only once a battle is open, so its user stands behind InBattle.
    /// </summary>
    static BattlePanel Panel => Stage.Find<BattlePanel>()!;

    static GameTipsManager Tips => GameTipsManager.INSTANCE;

    /// <summary>Follows the route to a screen, and waits for its opening to end.</summary>
    /// <exception cref="TimeoutException">The route does not lead there.</exception>
    public static void GoTo(this HeadlessGame game, ViewId view) => game.GoTo(view.ToString());

    /// <summary>Follows the route to the screen of a picture, by its name, and waits for its opening to end.</summary>
    /// <exception cref="TimeoutException">The route does not lead there.</exception>
    public static void GoTo(this HeadlessGame game, string picture)
    {
        var view = ViewOf(picture) ?? throw new InvalidOperationException($"No picture is named {picture}.");
        // StartupView is left out because waiting for the first shot would carry the game past the
        // very screen that is wanted.
        if (view != ViewId.StartupView)
            game.WaitForFirstShot();
        var isMoment = Moments.TryGetValue(picture, out var moment);
        // ViewOf has already limited the view to Views, so one without an entry in Routes comes
        // from HomeSteps.Screens and is opened by the fallback.
        var route = isMoment ? moment.Route : Routes.GetValueOrDefault(view, _ => game.OpenHomeScreen(view));
        route(game);
        game.RunUntil(() => UIController.IsOpen(view));
        // A moment brings its own pause, such as 0.4 seconds for LuckyShotVerdict; StartupView
        // gets 0.1 and the other screens 1.1.
        game.Run(isMoment ? moment.Settle : view == ViewId.StartupView ? 0.1 : Settle);
        // Asks again with no time to wait, so that a view which closed by itself during the pause
        // counts as not reached instead of being drawn.
        game.RunUntil(() => UIController.IsOpen(view), seconds: 0);
    }

    /// <summary>
    /// Adding delegates keeps their order, so the level is running before the given step starts.
    /// </summary>
    static Action<HeadlessGame> InBattle(Action<HeadlessGame> open) => StartLevel + open;

    /// <summary>
    /// The model is made by a function, not passed ready-made, because it may read game.Battle,
    /// which holds the right level only after StartLevel. Without a function the view opens with a
    /// null model.
    /// </summary>
    static Action<HeadlessGame> Over(ViewId view, Func<HeadlessGame, ViewModel>? model = null) =>
        InBattle(game => Show(game, view, model?.Invoke(game)));

    /// <summary>
    /// Runs the whole of GoTo for the lower screen, pause included, so routes nest:
    /// SpinGetRewardPopView first goes to SpinPopView, which starts the level and taps HomeSpinBtn,
    /// then waits 1.1 seconds before SpinWheel runs.
    /// </summary>
    static Action<HeadlessGame> After(ViewId below, Action<HeadlessGame> open) => (game => game.GoTo(below)) + open;

    /// <summary>
    /// The switch is awaited before the route begins, so the level or home screen already opens in
    /// that mode. RpExchangePopView relies on this: its route is StartLevel alone, and GoTo then
    /// waits for the view to appear.
    /// </summary>
    static Action<HeadlessGame> WithRedPackets(Action<HeadlessGame> route) =>
        (game => game.Await(GameConstant.DoRedPacketSwitch(true))) + route;

    /// <summary>
    /// Progress, coins and props are put in before the level opens, so that the battle and whatever
    /// is drawn over it start from them. The last four seconds let the opening play out before the
    /// next step taps or opens anything.
    /// </summary>
    static void StartLevel(HeadlessGame game)
    {
        DataBase.Battle.OneKeyUnlockLevel(Level);
        DataBase.Item.IncreaseCoin(1250);
        DataBase.Item.IncreaseItem(ItemType.PROP, (int)PropType.AIM_LINE, 2);
        game.Await(GameManager.Instance.GoToNewestNormalLevel());
        game.Run(4);
    }

    /// <summary>
    /// The extra seconds are for views that need longer than the usual pause, and come on top of
    /// it: ChestPopView runs for 5 and then a further 1.1 before its picture.
    /// </summary>
    static void Show(HeadlessGame game, ViewId view, ViewModel? model, double seconds = 0)
    {
        game.Await(UIController.Open(view, model));
        game.Run(seconds);
    }

    /// <summary>
    /// Taps the component as a player would, so the button's own handler opens the view. A missing
    /// component throws InvalidOperationException, which ScreensCommand.Draw reports as a fault of
    /// that one picture.
    /// </summary>
    static void TapOn<T>(HeadlessGame game)
        where T : Component => game.Tap(Stage.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is shown."));

    /// <summary>
    /// The click alone does not lead to the reward: the ad has to be watched before GoTo can find
    /// the reward view open.
    /// </summary>
    static void SpinWheel(HeadlessGame game)
    {
        Stage.Find<SpinRoot>()!.OnSpinClick();
        game.WatchAd();
    }

    /// <summary>
    /// Replaces the level that StartLevel opened. Waiting for the turn matters to ShowConditions,
    /// which follows in the route and reads currentMapInfo from the battle then in play.
    /// </summary>
    static void StartBoss(HeadlessGame game)
    {
        game.Await(GameManager.Instance.GoBattle(game.Await(GameManager.LoadLevel(game.UnlockBoss())), true));
        game.WaitForTurn();
    }

    /// <summary>
    /// Serves both the normal and the boss view: the map info of the current battle decides which
    /// one opens, so the step before it must have started the right level.
    /// </summary>
    static void ShowConditions(HeadlessGame game) => LevelConditionViewBase.OpenConditionView(game.Battle.currentMapInfo, () => { });

    /// <summary>
    /// Start leads through an ad to the reward battle, and the four seconds give that battle time
    /// to open.
    /// </summary>
    static void PassGate(HeadlessGame game)
    {
        Stage.Find<RwLevelStartPopView>()!.OnStartBtnClick();
        game.WatchAd();
        game.Run(4);
    }

    /// <summary>
    /// Plays the reward level for real, one best shot after another, until its settlement view
    /// opens; RepeatUntil is given 600 seconds for this.
    /// </summary>
    static void PlayToReel(HeadlessGame game)
    {
        game.RepeatUntil(() => UIController.IsOpen(ViewId.RwSettlementView), () =>
        {
            game.Shoot(ShotChoice.Best(game.Battle));
            // Lets the stroke get under way, so that the wait below does not take the state before
            // it for the next turn. That wait also ends on the settlement view, since after the
            // last shot no further turn comes.
            game.Run(1);
            game.RunUntil(() => game.CanShoot || UIController.IsOpen(ViewId.RwSettlementView));
        }, seconds: 600);
    }

    // Ball 1 against the side rail beyond which the prizes stand, and a stroke too gentle to reach it.
    static void ShowVerdict(HeadlessGame game)
    {
        var one = game.Battle.physicScene.balls.Single(ball => ball.ballId == 1);
        // The layout is mirrored with the controls: x is -6.1 when the operating area is on the
        // left and 6.1 otherwise. The ball must be in place before the slider is pulled, as that
        // plays the stroke.
        one.MoveTo(new Vector3(DataBase.System.IsOperateAreaInLeft ? -6.1f : 6.1f, -4, 0));
        game.PullSlider(0.07f);
        game.RunUntil(() => Stage.Find<LuckyShotBattlePanel>()!.resultText.Node.Active);
    }

    /// <summary>
    /// Stands before InBattle in its route, so the wins are already counted when the level opens.
    /// </summary>
    static void WinThree(HeadlessGame game)
    {
        for (var win = 0; win < 3; win++)
            DataBase.Battle.AddTodayBattleWinCount();
    }

    // Every pocket pays at once, so that each one's number shows where it ends.
    static void PotEverywhere(HeadlessGame game) =>
        game.Battle.physicScene.table.pockets.ForEach(pocket => pocket.PlayCoinFx(10, ResCoinUI.FlightTarget).Forget());

    /// <summary>
    /// Adds every term first and shows the group once, so that the toasts appear together. The
    /// showing is not awaited; GoTo waits for the view instead.
    /// </summary>
    static void ShowToastGroup(params string[] terms)
    {
        Array.ForEach(terms, term => GameTipsManager.DoAddConditionToast(term, true));
        GameTipsManager.DoShowConditionToastGroup().Forget();
    }
}
