using System.Globalization;

namespace RackRoyal.Game.Battle;

/// <summary>One level being played: owns the table and its services, and runs the rounds. Subclasses bring the rules.</summary>
public abstract class BattleLogicBase : ITargetRules
{
    /// <summary>Raised as each round opens, with the shot that ended the one before.</summary>
    public Action<ShootResult?>? OnNextShootAction;
    public PoolGamePhysicScene physicScene = null!;
    public bool _isIntracable;
    public MapInfo currentMapInfo;
    public long _startTimeStamp;
    public long _finishTimeStamp;

    /// <summary>Tells one attempt at a level from the next in analytics.</summary>
    public static string battleID
    {
        get => App.State<State>().BattleId;
        private set => App.State<State>().BattleId = value;
    }

    /// <summary>The number of the present round's shot, from 1.</summary>
    public int _currentShootId { get; protected set; }

    public virtual void Initialize() => RegiserEvent();

    public virtual Task Dispose()
    {
        UnRegiserEvent();
        return ClearTable();
    }

    public virtual void EnterState(BattleState state)
    {
        if (state == BattleState.Finished)
            FPSGUI.StopSaveFps();

        physicScene.cueController.intracable = _isIntracable = state == BattleState.RoundStart;
        EventBus.Publish(BusEventConstant.BattleStateChange, state);
        Log.Debug($">>>BattleLogic> Battle State Change = {state}");
    }

    public virtual async Task StartBattle(MapInfo mapInfo)
    {
        var startTime = Clock.Time;
        DataBase.Battle.UpdateLastEnterDungeon(mapInfo);
        battleID = Guid.NewGuid().ToString();
        _currentShootId = 0;
        currentMapInfo = mapInfo;
        _startTimeStamp = TimeUtils.TimeStamp;

        await SetUpTable();
        EnterState(BattleState.Start);
        await OnBattleStart();
        EventBus.Publish(BusEventConstant.BattleStart);
        OnNextShoot(null);
        LogStartEvent((float)(Clock.Time - startTime));
    }

    public virtual async Task RestartBattle()
    {
        var startTime = Clock.Time;
        await ClearTable();
        LogEarlyEnd(RoundCompleteState.Restart);
        await StartBattle(currentMapInfo);
        LogRestartEvent((float)(Clock.Time - startTime));
    }

    /// <summary>Plays on after a revival, in the modes that have one.</summary>
    public virtual void ContinueBattle()
    {
    }

    public async Task GiveUpBattle(RoundCompleteState completeState)
    {
        LogEarlyEnd(completeState);
        if (currentMapInfo.type == BattleType.Normal)
            _ = AdMgr.INSTANCE.ShowInterAd(AdPlace.INTER_AD_NORMAL_BATTLE_BACK_HOME);
        await GameManager.Instance.GoHome(false);
    }

    public abstract bool IsTargetBallValid(BallBase ball);

    protected virtual void RegiserEvent() => EventBus.Subscribe<float>(BusEventConstant.UIBattleShoot, OnUIShoot);

    protected virtual void UnRegiserEvent() => EventBus.Unsubscribe<float>(BusEventConstant.UIBattleShoot, OnUIShoot);

    /// <summary>The mode's own start, with the table ready and round 1 not yet open.</summary>
    protected abstract Task OnBattleStart();

    /// <summary>Opens the next round; <paramref name="result"/> is null for the first.</summary>
    protected virtual void OnNextShoot(ShootResult? result)
    {
        _currentShootId++;
        EnterState(BattleState.RoundStart);
        OnNextShootAction?.Invoke(result);
    }

    protected virtual void OnBattleFinish()
    {
        _finishTimeStamp = TimeUtils.TimeStamp;
        EnterState(BattleState.Finished);
    }

    protected virtual void OnPhysicShootResult(ShootResult result)
    {
        Log.Debug(">>>OnPhysicShootResult>");
        EnterState(BattleState.RoundEnd);
        OnNextShoot(result);
    }

    /// <summary>The player has let go of the slider, and the shot that the cue holds is about to be played.</summary>
    protected virtual void OnShootTaken(ShotInfo shot)
    {
    }

    /// <summary>A ball went down; <paramref name="pocket"/> is null for one that the hand prop took away.</summary>
    protected abstract void OnPhysicPocketBall(BallBase ball, Pocket? pocket);

    protected virtual void OnPhysicBallExitPocketRange(BallBase ball, Pocket pocket)
    {
        if (ball.hasEnterPocketRange)
            ReportNearMiss(ball);
    }

    protected virtual void OnPhysicBallSleeping(BallBase ball)
    {
        if (ball is { hasEnterPocketRange: true, inPocketRange: true })
            ReportNearMiss(ball);
    }

    /// <summary>Whether the player hoped to pot this ball, so that its near miss deserves a sigh.</summary>
    protected virtual bool IsWanted(BallBase ball) => ball.ballId != Ball8Helper.CUE_BALL_ID;

    async Task SetUpTable()
    {
        var template = await AssetLibrary.InstantiateAsync(nameof(PoolGamePhysicScene));
        physicScene = template?.Get<PoolGamePhysicScene>() ?? throw new InvalidOperationException("The table's scene is missing.");
        await physicScene.Initialize(currentMapInfo);
        physicScene.OnShootResult += OnPhysicShootResult;
        physicScene.OnPocketBall += OnPhysicPocketBall;
        physicScene.OnBallExitPocketRange += OnPhysicBallExitPocketRange;
        physicScene.OnBallSleeping += OnPhysicBallSleeping;

        await ShotPredictSystem.Initialize(physicScene, this);
        ShotPredictSystem.SetPredictMode(PredictMode.Simple);
        BattleFxPlayer.Initialize();
        PropSystem.Initialize(this);
    }

    async Task ClearTable()
    {
        _isIntracable = false;

        // A start that failed may have left no scene.
        physicScene?.Dispose();
        PropSystem.Dispose();
        await ShotPredictSystem.Dispose();
        BattleFxPlayer.Dispose();
    }

    void OnUIShoot(float power)
    {
        if (!_isIntracable)
            return;

        OnShootTaken(physicScene.cueController.currentShotInfo);
        physicScene.DoShoot(_currentShootId, power);
        EnterState(BattleState.RoundShot);
    }

    void ReportNearMiss(BallBase ball)
    {
        if (IsWanted(ball))
            EventBus.Publish(BusEventConstant.BattlePityTrigger, ball);
    }

    void LogEarlyEnd(RoundCompleteState reason)
    {
        _finishTimeStamp = TimeUtils.TimeStamp;
        EventManager.INSTANCE.LogBattleFinishedEvent(this, reason);
    }

    void LogStartEvent(float loadTime) =>
        LogEntry(loadTime, GoBattleFormType.NORMAL_LEVEL_VIEW, GoBattleFormType.BOSS_LEVEL_VIEW, GoBattleFormType.REWARD_LEVEL_VIEW);

    void LogRestartEvent(float useTime) =>
        LogEntry(useTime, GoBattleFormType.NORMAL_LEVEL_REPLAY, GoBattleFormType.BOSS_LEVEL_REPLAY, GoBattleFormType.REWARD_LEVEL_REPLAY);

    void LogEntry(float seconds, GoBattleFormType normal, GoBattleFormType boss, GoBattleFormType reward)
    {
        GoBattleFormType? form = currentMapInfo.type switch
        {
            BattleType.Normal => normal,
            BattleType.Boss => boss,
            BattleType.Reward => reward,
            _ => null,
        };
        if (form is { } reported)
            EventManager.INSTANCE.LogBattleEvent(
                currentMapInfo, reported, new() { ["loadTime"] = seconds.ToString(CultureInfo.InvariantCulture) });
    }

    sealed class State
    {
        public string BattleId = "";
    }
}
