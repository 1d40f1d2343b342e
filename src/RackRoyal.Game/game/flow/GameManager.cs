namespace RackRoyal.Game.Flow;

/// <summary>Moves the player from level to level. One level starts at a time, and one that fails to start says so.</summary>
public sealed partial class GameManager : Component
{
    const float FadeTime = 0.5f;
    const int Newest = -1;

    static readonly MapInfo LuckyShotLevel = new()
    {
        LeagueIndex = 1,
        type = BattleType.LuckyShot,
        battleMode = BattleMode.LuckyShot,
        tableId = Table.LuckyShotTableId,
        tableStyle = 1,
    };

    bool _lastStartFailed;

    public static GameManager Instance => Own.Instance ??= Stage.Keep(new GameManager());

    public static bool hadInit => Own.HadInit;

    /// <summary>Whether a level is being started; a second start is ignored meanwhile.</summary>
    public bool IsStartingLevel { get; private set; }

    static BattleTable Levels => DataBase.Battle;

    static State Own => App.State<State>();

    public static bool IsMapEditorSceneActive() => Stage.ActiveScene.Name == "MapEditor";

    /// <summary>Frees what the last screen left behind, at a moment when a pause is not seen.</summary>
    public static void ReleaseRes()
    {
        AssetLibrary.UnloadUnused();

        // Headless games share their process, and would only hold each other up.
        if (App.Current.Host.IsRealTime)
            GC.Collect();
    }

    public Task Initialize()
    {
        Own.HadInit = true;
        LocalizeManager.Init();
        EventManager.INSTANCE.Init();
        RpLuckyBoxMgr.INSTANCE.Init();
        return Task.CompletedTask;
    }

    public Task GoBattle(MapInfo mapInfo, bool needSceneOut) =>
        StartLevel(() => Task.FromResult(mapInfo), needSceneOut);

    /// <summary>Starts the level after <paramref name="currentLevelId"/>, or the newest unlocked one when that is 0 or less.</summary>
    public Task GoNextLevel(int currentLevelId, bool needSceneOut) => StartLevel(
        async () => await LoadNormalLevel(await Levels.GetMapModel(currentLevelId <= 0 ? Levels.MaxUnlockLevelIndex : currentLevelId + 1)),
        needSceneOut);

    public Task GoToNewestNormalLevel() => GoNextLevel(Newest, true);

    /// <summary>Starts a reward level, or the newest unlocked one when <paramref name="levelId"/> is negative.</summary>
    public Task GoRewardLevel(int levelId, bool needSceneOut) => StartLevel(
        async () =>
        {
            var index = levelId < 0 ? Levels.MaxUnlockRewardLevelIndex : levelId;
            var mapInfo = await LoadLevel(await Levels.GetRewardMapModel(index));
            Levels.CurrentPlayRwLevelIndex = index;
            return mapInfo;
        },
        needSceneOut);

    public Task GoNextOrNewestRewardLevel(int currentLevelId, bool needSceneOut) =>
        GoRewardLevel(currentLevelId <= 0 ? Levels.MaxUnlockRewardLevelIndex : currentLevelId + 1, needSceneOut);

    public Task GoToNewestRewardLevel(bool needSceneOut) => GoNextOrNewestRewardLevel(Newest, needSceneOut);

    public async Task GoLuckyShotBattle()
    {
        if (IsStartingLevel)
            return;

        await BattleFactory.DisposeCurrentBattle();
        GoBattle(LuckyShotLevel, true).Forget();
    }

    public async Task GoGuideBattle() => GoBattle(await MapLoader.LoadMapInfo("map_10_00_000"), true).Forget();

    public void Go2FirstLevel() => StartLevel(
        async () =>
        {
            DataBase.Item.DecreaseEnergy(1);
            return await LoadNormalLevel(Levels.GenerateFirstLevelModel());
        },
        needSceneOut: true).Forget();

    /// <summary>A record's map, on the record's terms.</summary>
    public static async Task<MapInfo> LoadLevel(MapLevelModel? model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var mapInfo = await MapLoader.LoadMapInfo(model.LevelId);
        CommonUtil.InitExtraData(ref mapInfo, model);
        return mapInfo;
    }

    static async Task<MapInfo> LoadNormalLevel(MapLevelModel model)
    {
        var mapInfo = await LoadLevel(model);
        Levels.CurrentPlayLevelIndex = model.LevelIndex;
        return mapInfo;
    }

    /// <summary>
    /// Chooses the level and replaces the battle. A start that fails on the fault of a downloaded map or table sets that copy aside
    /// for good, and is chosen and made again, with the copy that the game came with; a fault of anything else leaves the downloads
    /// as they are. Each time round sets aside one more download, so this comes to an end.
    /// </summary>
    static async Task ChooseAndReplaceBattle(Func<Task<MapInfo>> choose, bool needSceneOut)
    {
        while (true)
        {
            try
            {
                await ReplaceBattle(await choose(), needSceneOut);
                return;
            }
            catch (UnusableAssetException fault)
            {
                if (!await Config.SetAside(fault))
                    throw;

                AppLog.Warning($"GameManager, the level starts again without the downloaded copy of {fault.AssetId}: {fault.Message}");
            }
        }
    }

    static async Task ReplaceBattle(MapInfo mapInfo, bool needSceneOut)
    {
        if (needSceneOut)
            _ = UIRoot.SceneOut(FadeTime);
        ResourceManager.DoPreload(mapInfo).Forget();
        await Wait.Milliseconds(300);
        await BattleFactory.DisposeCurrentBattle();

        // A dialog asked for in the same instant as the new level would go on acting on the old one.
        UIController.CloseIfOpen(ViewId.PauseView, ViewId.SpinView, ViewId.PropUseView, ViewId.PropBuyView);
        await Wait.Milliseconds(200);
        await Wait.Until(() => ResourceManager.battleResPreloaded);
        CloseStartupView();
        await BattleFactory.CreateBattle(mapInfo);
        await Renderer.WhenPicturesReady();
        if (needSceneOut)
            _ = UIRoot.SceneIn(FadeTime);
        ReleaseRes();
    }

    /// <summary>
    /// Closes the start-up screen, once the first level or home is about to show, through the view manager: the panel that
    /// follows would take its place unreported.
    /// </summary>
    static void CloseStartupView() => UIController.CloseIfOpen(ViewId.StartupView);

    /// <param name="choose">Reads the level's tables and map afresh each time it is called.</param>
    async Task StartLevel(Func<Task<MapInfo>> choose, bool needSceneOut)
    {
        if (IsStartingLevel)
        {
            AppLog.Warning("GameManager, a level is already starting");
            return;
        }

        (IsStartingLevel, _lastStartFailed) = (true, false);
        try
        {
            await ChooseAndReplaceBattle(choose, needSceneOut);
        }
        catch (Exception error)
        {
            _lastStartFailed = true;
            AppLog.Error($"GameManager, the level could not be started: {error}");
            _ = UIRoot.SceneIn(FadeTime);
            FailureNotice.ShowWithRetry(() => GoHome(false).Forget());
        }
        finally
        {
            IsStartingLevel = false;
        }
    }

    sealed class State
    {
        public GameManager? Instance;
        public bool HadInit;
    }
}
