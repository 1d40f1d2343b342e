using static System.FormattableString;

namespace RackRoyal.Game.Flow;

/// <summary>Starts the game, step by reported step, and answers the application's pause and quit notices.</summary>
public sealed class GameLauncher : Component
{
    const int EffectChannels = 10;
    const int PollMs = 100;
    const int PauseTimeoutSeconds = 25;
    const string FirstOpenPreference = "vexu_first_open";
    const string ConfigFailure = "Bootstrap, Config Initialize failed";
    const int QuitUnsaved = 1;

    Task _creation = Task.CompletedTask;
    long _lastPauseTime;

    /// <summary>Set when the creation sequence has finished; the lucky-shot button clears it.</summary>
    public static ref bool isLaunch => ref App.State<State>().IsLaunch;

    public List<SceneObject> dontDestroyObjects { get; } = [];

    /// <summary>Leaves the start to a tool, which awaits <see cref="StartServices"/> and goes its own way.</summary>
    public bool StopsAfterServices { get; init; }

    public bool awakeInitFinished => _creation.IsCompletedSuccessfully;

    /// <summary>Brings up what a battle needs, for a tool that starts one without the start-up screen.</summary>
    public async Task StartServices()
    {
        await _creation;
        if (!await Config.Initialize())
            throw new InvalidDataException(ConfigFailure);

        LoadPlayerData();
        await ResourceManager.Initialize();
        await GameManager.Instance.Initialize();
        await ResourceManager.PreloadBattleRes();
    }

    protected override void OnCreate()
    {
        App.Current.Ended += SaveAtLast;
        _creation = CreateServices();
    }

    protected override void OnStart()
    {
        if (!StopsAfterServices)
            Launch().Forget();
    }

    protected override void OnPause(bool paused)
    {
        var now = TimeUtils.NowInSeconds();
        if (paused)
        {
            Service.Storage.Sync();
            DataBase.TimeFilter.NoteLastSeen();
            DataBase.SaveAll();
            _lastPauseTime = now;
            EventBus.Publish(BusEventConstant.ON_GAME_PAUSE);
            AppLog.Info(Invariant($"application pause {now}"));
            EventManager.INSTANCE.LogBaseEvent(EventPlace.vexu_game_pause);
            return;
        }

        AppLog.Info(Invariant($"application pause resume {now}"));
        if (now - _lastPauseTime > PauseTimeoutSeconds)
            EventBus.Publish(BusEventConstant.ApplicationPauseTimeout);
        EventManager.INSTANCE.LogBaseEvent(EventPlace.vexu_game_resume);
        EventBus.Publish(BusEventConstant.ON_GAME_RESUME);
    }

    // Saving waits until every screen is gone, because some of them pay their rewards as they are destroyed.
    // A window is closed without a pause, so the session's clock is noted here.
    void SaveAtLast()
    {
        DataBase.TimeFilter.NoteLastSeen();
        DataBase.SaveAll();
        TellUnsaved();
        if (awakeInitFinished)
            EventManager.INSTANCE.LogBaseEvent(EventPlace.vexu_game_kill);
    }

    // The last save was the last chance: what it could not write is lost, and the player, who has been told only that saving fails for
    // now, hears which part, in their own words and language, as the program ends, each with the reason of its own last write.
    static void TellUnsaved()
    {
        if (!DataBase.hadLoad || DataBase.Unsaved() is not [_, ..] unsaved)
            return;

        var names = string.Join(", ", unsaved.Select(table => table.Name));
        var details = string.Join(" ", unsaved.Select(table => $"{table.Name}: {table.Error}"));
        AppLog.Error($"DataBase, quitting with {names} not saved. {details}");
        var lost = unsaved.Select(table => $"{Localiser.Translate($"{LocalizeConstant.quit_lost}_{table.Name}")}: {table.Error}");
        App.Fail(QuitUnsaved, string.Join('\n', [Localiser.Translate(LocalizeConstant.quit_unsaved), .. lost]));
    }

    static async Task CreateServices()
    {
        Service.Initialize();
        NativeToolMgr.INSTANCE.Init();
        Loom.Initialize();
        await Service.Asset.Initialize();
        await NativeMgr.Init();
        LogGameOpenEvent();
        isLaunch = true;
    }

    static void LogGameOpenEvent()
    {
        if (Preferences.Get(FirstOpenPreference, 0) != 0)
        {
            AdjustMgr.INSTANCE.DoTrackLogin();
        }
        else
        {
            Preferences.Set(FirstOpenPreference, 1);
            DataBase.User.SetAsNewUser();
            EventMgr.INSTANCE.LogEvent(EventPlace.vexu_first_open);
            Preferences.Set(EventPlace.vexu_first_open_time, Invariant($"{WorldTimeUtils.GetCurrentTimeMs()}"));
        }

        EventMgr.INSTANCE.LogEvent(EventPlace.vexu_game_open);
    }

    static async Task LogAssetVersion()
    {
        var manifest = await Service.Loader.LoadStringAsync("manifest.json", AssetLoadType.Remote);
        var version = JsonUtil.ToObject<AssetLastUpdateModel>(manifest)?.asset_last_update ?? 0;
        AppLog.Info(Invariant($">>> LogAssetVersion >> localVersion:{version}"));
        EventMgr.INSTANCE.LogEvent(EventPlace.vexu_launcher_asset_version, payload: new() { ["asset_version"] = version });
    }

    async Task Launch()
    {
        var step = new LaunchStep();
        try
        {
            while (!_creation.IsCompleted)
                await Wait.Milliseconds(PollMs, this);
            await _creation;

            step = new LaunchStep();
            StartupView.isLoading = true;
            if (!await LauncherStart())
            {
                FailureNotice.ShowAndQuit();
                return;
            }

            StartupView.isLoading = false;
        }
        catch (Exception error) when (error is not OwnerGoneException)
        {
            AppLog.Error(error);
            FailureNotice.ShowAndQuit(error is UnreadableSaveException ? error.Message : null);
            step.Report(EventPlace.vexu_launcher_finished, error.ToString(), succeeded: false);
            return;
        }

        await TellDamaged();
    }

    // A damaged save is told once play shows: under the start-up screen or a fade, a player who closes the game would never read it.
    // Until its notice has shown, the player is owed it, at this start or at the next.
    async Task TellDamaged()
    {
        if (DataBase.Untold is not [_, ..] untold)
            return;

        await Wait.Until(() => !UIController.IsOpen(ViewId.StartupView) && !UIRoot.Instance.blackOverLayer.Node.Active, this);
        foreach (var (table, kept) in untold)
        {
            await GameTipsManager.INSTANCE.ShowDamagedSaveTips(table, kept);
            DataBase.Told(table);
        }
    }

    /// <summary>The start sequence; false if the configuration did not load.</summary>
    async Task<bool> LauncherStart()
    {
        var whole = new LaunchStep();
        await UIController.Open(ViewId.StartupView);
        whole.Report(EventPlace.vexu_launcher_start, "Success");
        dontDestroyObjects.ForEach(node => Stage.Keep(node));
        Screen.KeepAwake(true);

        var step = new LaunchStep();
        Service.Asset.CheckUpdate().Forget();
        LogAssetVersion().Forget();
        step.Report(EventPlace.vexu_launcher_hotfix_init, "Hotfix Initialize Success");

        step = new LaunchStep();
        if (!await Config.Initialize())
        {
            AppLog.Info(ConfigFailure);
            step.Report(EventPlace.vexu_launcher_finished, ConfigFailure, succeeded: false);
            return false;
        }

        LoadPlayerData();
        step.Report(EventPlace.vexu_launcher_config_loaded, "Config and DB Load Success");

        step = new LaunchStep();
        await ResourceManager.Initialize();
        step.Report(EventPlace.vexu_launcher_res_init, "ResourceManager Initialize Success");

        await GameManager.Instance.Initialize();
        GameSetting();
        await ResourceManager.PreloadBattleRes();
        EventManager.INSTANCE.LogBaseEvent(EventPlace.vexu_launcher_finished, whole.Payload("Launcher Success"));
        return true;
    }

    void LoadPlayerData()
    {
        DataBase.Initialize();
        DataBase.Load();
        InitComponents();
    }

    void InitComponents()
    {
        Node.Attach(new AudioEventProcessor());
        AudioManager.Init(EffectChannels);
        Node.Attach(new FPSGUI());
        TimerHelper.Instance.Init();
    }

    // One finger and sixty frames a second are the engine's only mode, so the render scale is all there is to set.
    static void GameSetting() => PerformanceController.Instance.InitRenderScale();

    sealed class State
    {
        public bool IsLaunch;
    }
}
