namespace RackRoyal.Game.Battle;

/// <summary>The counters of a normal or boss battle, with a snapshot for each round.</summary>
public sealed class BattleFilterData
{
    const int CoinFlightMilliseconds = 1000;

    /// <summary>A player who has watched more rewarded advertisements than this today is offered the lucky gift more often.</summary>
    const int KeenWatcherAds = 10;

    public readonly Dictionary<int, BattleRoundInfo> lastRoundInfoDict = [];
    public int hp;
    public int hpByDynamicReward;
    public int battleFinishedLessHp;
    public int star;
    public float currentScore;

    /// <summary>Shots in a row that cost hit points; enough of them bring the automatic aim back.</summary>
    public int invalidCueCount;
    public int currentRoundPocketBallCount;
    public BattleNormalBase battle = null!;
    public ShootResult? shootResult;
    public BallEnum ballEnum;
    public int luckyGiftCounter;
    public bool isFirstDayLogin;
    public int dynamicRewardCombo;
    public int maxComboCount;
    public bool isAllCombo;
    public int missCount;
    public int maxMissCount;
    public int dynamicRewardMiss;
    public RoundCompleteState roundCompleteState;
    public FoulState foulState;

    /// <summary>Target balls potted in a row, across shots.</summary>
    public int ComboCount { get; private set; }

    /// <summary>The present round's snapshot; all zeros if it has none.</summary>
    public BattleRoundInfo lastRoundInfo => GetLastRoundInfo();

    public void Init(BattleNormalBase owner)
    {
        battle = owner;
        luckyGiftCounter = 0;
        isFirstDayLogin = DataBase.TimeFilter.isFirstDayLogin;
        Clear();
    }

    public void Clear()
    {
        ComboCount = maxComboCount = dynamicRewardCombo = currentRoundPocketBallCount = 0;
        missCount = maxMissCount = invalidCueCount = 0;
        hpByDynamicReward = battleFinishedLessHp = 0;
        currentScore = 0;
        isAllCombo = true;
    }

    public void OnNextShoot(ShootResult? result) => (shootResult, currentRoundPocketBallCount) = (result, 0);

    public void OnComboAdd()
    {
        maxComboCount = Math.Max(maxComboCount, ++ComboCount);
        if (ComboCount > 1)
            EventBus.Publish(BusEventConstant.BattleComboChange, ComboCount);
    }

    public void OnComboMiss() => (ComboCount, dynamicRewardCombo, isAllCombo) = (0, 0, false);

    public void OnBallMiss()
    {
        invalidCueCount++;
        missCount++;
        maxMissCount++;
    }

    public void OnBallHit() => missCount = dynamicRewardMiss = invalidCueCount = 0;

    /// <summary>Counts a potted target and pays its coins once they have flown. A ball taken by the hand earns none.</summary>
    public async Task OnPocketTargetBall(BallBase ball, Pocket? pocket)
    {
        OnComboAdd();
        if (++currentRoundPocketBallCount > 1)
            EventBus.Publish(BusEventConstant.BattleRoundPocketBallChange, currentRoundPocketBallCount);
        if (pocket is null)
            return;

        var coins = DefaultConfigAccessor.INSTANCE.GetComboSingleCoin(ComboCount);
        pocket.PlayCoinFx(coins, ResCoinUI.mainUI?.GetIconPos() ?? Vector2.Zero).Forget();
        var inFlight = Stage.Keep(new PendingReward(() => DataBase.Item.IncreaseLevelCoin(coins)));
        await Wait.Milliseconds(CoinFlightMilliseconds);
        inFlight.Pay();
        inFlight.Node.Destroy();
    }

    public void ContinueBattle()
    {
        DoCheckLuckyGift();
        luckyGiftCounter++;
        RecordRoundInfo();
    }

    public void DoCheckLuckyGift()
    {
        var roundsBetween = isFirstDayLogin || DataBase.Ad.GetDailyAdSuccessRecord(AdType.REWARD) <= KeenWatcherAds ? 2 : 1;
        if (luckyGiftCounter < roundsBetween || !AdMgr.INSTANCE.IsLoad(AdPlace.REWARD_AD_LUCKY_GIFT)
            || battle.GetBallsCanShootNow().Count == 0)
            return;

        luckyGiftCounter = 0;
        RpLuckyGiftView.TryOpenWindow().Forget();
    }

    public void RecordRoundInfo()
    {
        var id = battle._currentShootId;
        var isFreeBall = battle.physicScene.cueController.moveAble && !PropSystem.CheckPropEffecting(PropType.FREE_BALL);
        lastRoundInfoDict[id] = new BattleRoundInfo(id, hp, ballEnum, ComboCount, maxComboCount, isAllCombo, isFreeBall);
    }

    public BattleRoundInfo GetLastRoundInfo() => lastRoundInfoDict.GetValueOrDefault(battle._currentShootId);

    public void RollBackData()
    {
        var round = lastRoundInfo;
        (ballEnum, ComboCount, isAllCombo, maxComboCount) = (round.ballEnum, round.comboCount, round.isAllCombo, round.maxComboCount);
        battle.hp = round.hp;
    }

    /// <summary>Every win counts as a flawless one.</summary>
    public void OnGameWin() => (isAllCombo, battleFinishedLessHp, star) = (true, hp, battle.currentMapInfo.totalStar);
}
