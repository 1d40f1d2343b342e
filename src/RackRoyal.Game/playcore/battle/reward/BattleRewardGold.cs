/*
 * Runs a level in which pots earn coins and the end is logged as a win. OnBattleStart reads the
 * limits and opens the start pop-up, whose success hooks OnShootStart and the clock. A shot then
 * blocks input, gathers its pots in OnPhysicPocketBall, and comes back through OnNextShoot, which
 * either settles the run or sets up the next aim.
 */
namespace RackRoyal.Game.Battle;

/// <summary>A coin run: a fixed number of shots, coins for every ball that drops, and no way to lose.</summary>
public sealed class BattleRewardGold : BattleLogicBase
{
    const int DefaultShootLimit = 3;

    public int timeLeft;
    public bool timeLimitEnabled;
    public bool shootLimitEnabled;

    /// <summary>The shots left after the one being aimed.</summary>
    public int shootLeft;
    public int comboCount;
    public int pocketBallCount;
    public int currentRoundPocketBallCount;
    public int coin;

    int timerId;
    MapLevelModel mapModel = null!;
    bool isShooting;

    public override Task Dispose()
    {
        StopWatching();
        return base.Dispose();
    }

    public override Task RestartBattle()
    {
        StopWatching();
        return base.RestartBattle();
    }

    public override bool IsTargetBallValid(BallBase ball) => true;

    /// <summary>
    /// OnNextShoot takes a shot off before it asks: a limit of 3 gives 2, 1 and 0 with a shot still
    /// to aim, and then -1, which ends the run. Hence the test is below zero for shots, but zero or
    /// below for time.
    /// </summary>
    public bool CheckFinished() => (shootLimitEnabled && shootLeft < 0) || (timeLimitEnabled && timeLeft <= 0);

    protected override async Task OnBattleStart()
    {
        (timeLimitEnabled, shootLimitEnabled) = (false, true);
        mapModel = await DataBase.Battle.GetRewardMapModel(DataBase.Battle.CurrentPlayRwLevelIndex)
            ?? throw new InvalidOperationException("The reward level has no record.");
        timeLeft = mapModel.TimeLimit;
        comboCount = pocketBallCount = coin = 0;
        // A record of 0 means that the level sets no limit, and the default applies.
        shootLeft = mapModel.ShootLimit == 0 ? DefaultShootLimit : mapModel.ShootLimit;

        await UIController.Open(ViewId.RewardBattlePanel, new BattlePanelModel { mapInfo = currentMapInfo, battle = this });
        CameraManager.Instance.BlockInput(true);
        await OpenPrepareView();
        FPSGUI.StartSaveFps();
        CameraManager.Instance.BlockInput(false);
    }

    protected override void OnNextShoot(ShootResult? result)
    {
        // Lifts the block that OnShootStart put on when the balls began to roll.
        CameraManager.Instance.BlockInput(false);
        (isShooting, currentRoundPocketBallCount) = (false, 0);
        base.OnNextShoot(result);
        shootLeft--;
        if (CheckFinished())
        {
            OnGameComplete().Forget();
            EventManager.INSTANCE.LogBattleRoundEvent(this, result, FoulState.Valid, RoundCompleteState.Win);
            return;
        }

        EventManager.INSTANCE.LogBattleRoundEvent(this, result, FoulState.Valid, RoundCompleteState.Continue);
        // After a scratch the cue ball comes back at the origin and may be moved for this one
        // shot; the next call locks it again unless it drops once more.
        var scratched = physicScene.WhiteBall.state == BallState.IntoHole;
        if (scratched)
            physicScene.UpdateWhiteBallPos(Vector3.Zero);

        var cue = physicScene.cueController;
        cue.SetMoveAble(scratched);
        cue.SetAimAble(true);
        cue.StartAim(new ShotInfo(Vector3.UnitY, Vector2.Zero, 1));
    }

    protected override void OnBattleFinish()
    {
        StopWatching();
        base.OnBattleFinish();
    }

    protected override void OnPhysicPocketBall(BallBase ball, Pocket? pocket)
    {
        currentRoundPocketBallCount++;
        // A potted cue ball counts among the round's pots, but it pays nothing and breaks the
        // combo.
        if (ball.ballId == Ball8Helper.CUE_BALL_ID)
        {
            comboCount = 0;
            return;
        }

        // The total is worked out afresh from all pots so far: at 10 coins a ball, the third pot
        // makes it 30. The combo is announced from its second ball, and runs on from shot to shot.
        coin = ++pocketBallCount * mapModel.BallCoins;
        if (++comboCount > 1)
            EventBus.Publish(BusEventConstant.BattleComboChange, comboCount);
    }

    // With nothing to lose, no miss is worth a sigh.
    protected override bool IsWanted(BallBase ball) => false;

    async Task OpenPrepareView()
    {
        var gate = new RwLevelStartViewModel { mapInfo = currentMapInfo, index = DataBase.Battle.CurrentPlayRwLevelIndex };
        // The shot listener and the clock start only when the pop-up reports success, so no time
        // passes while it waits.
        gate.onSuccess += () =>
        {
            LevelConditionViewBase.OpenConditionView(currentMapInfo, StartClock);
            physicScene.OnShootStart += OnShootStart;
        };
        await UIController.Open(ViewId.RwLevelStartPopView, gate);
    }

    void StartClock()
    {
        if (timeLimitEnabled)
            timerId = GameTaskMgr.instance.AddTimeTask(OnTimer, 1000, -1);
    }

    void StopWatching()
    {
        // The scene may still be null here, and removing a handler that was not added does
        // nothing.
        physicScene?.OnShootStart -= OnShootStart;
        GameTaskMgr.DeleteTask(timerId);
    }

    void OnShootStart()
    {
        CameraManager.Instance.BlockInput(true);
        isShooting = true;
    }

    void OnTimer()
    {
        if (timeLeft <= 0)
            return;

        EventBus.Publish(BusEventConstant.BattleTimeTick, --timeLeft);
        if (timeLeft == 0)
            OnTimeUp();
    }

    /// <summary>
    /// A shot still rolling when time runs out is played to its end: OnNextShoot then finds the run
    /// finished and settles it. Otherwise it is settled here, and input stays blocked until the
    /// settlement view has opened.
    /// </summary>
    void OnTimeUp()
    {
        CameraManager.Instance.BlockInput(true);
        GameTaskMgr.DeleteTask(timerId);
        if (!isShooting)
            OnGameComplete().Forget();
    }

    async Task OnGameComplete()
    {
        _finishTimeStamp = TimeUtils.TimeStamp;
        EnterState(BattleState.Finished);
        EventManager.INSTANCE.LogBattleFinishedEvent(this, RoundCompleteState.Win);
        await UIController.Open(ViewId.RwSettlementView, new RwSettlementViewModel { battle = this, getRewardCoins = coin });
        CameraManager.Instance.BlockInput(false);
        DataBase.Battle.UpdateRwLevelRecordAfterSettlement(currentMapInfo, comboCount);
    }
}
