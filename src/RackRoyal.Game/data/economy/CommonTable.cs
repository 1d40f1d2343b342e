namespace RackRoyal.Game.Data;

/// <summary>The counters of the small economy features: coin gifts, the lucky wheel, the level's coin pot and the rating prompt.</summary>
public sealed partial class CommonTable() : BaseTable<CommonRecord>(Tables.Common)
{
    const int LevelsBeforeFreeCoins = 3;

    int _noRwAdLevelCount;
    bool _noRwAdLevelCountReset;

    static DefaultConfigModel Tuning => Config.GetDefConfModel();

    public override void FirstInit()
    {
        base.FirstInit();
        ResetLuckyWheelRemainCount();
    }

    public override void PostInit()
    {
        if (UserTable.IsUpgradeFromEarlyVersion)
            ResetLuckyWheelRemainCount();
        EveryNewDay(ClearDailyRecord);
        CheckIsExciteReward();
        GameTaskMgr.instance.AddTimeTask(DoRefreshQueueTime, 1000, count: -1);
    }

    public void ClearDailyRecord()
    {
        Record.todayGetTimingGoldCount = Record.todayGetNormalGoldCount = 0;
        ResetLuckyWheelRemainCount();
    }

    /// <summary>The milliseconds until the timed gift can be claimed again.</summary>
    public long GetNextTimingGoldLessTime() =>
        Math.Max(0, GetLastTimingGoldMs() + DefaultConfigAccessor.INSTANCE.GetTimingGoldViewTimeLimitMs() - Now);

    public bool CheckCanGetTimingGold() => IsFirstTimeGetTimingGold() || GetNextTimingGoldLessTime() == 0;

    public bool IsFirstTimeGetTimingGold() => Record.getTimingGoldCount == 0;

    public int GetTimingGoldGetCount() => Record.getTimingGoldCount;

    public int GetTodayGetTimingGoldCount() => Record.todayGetTimingGoldCount;

    public long GetLastTimingGoldMs() => NoLaterThan(ref Record.lastGetTimingGoldMs, Now);

    /// <summary>Counts a claim of the timed gift, which restarts its wait.</summary>
    public void GetTimingGold()
    {
        Add(ref Record.getTimingGoldCount, 1);
        ResetTimingGoldTimeToNow();
    }

    public void ResetTimingGoldTimeToNow()
    {
        Add(ref Record.todayGetTimingGoldCount, 1);
        Set(ref Record.lastGetTimingGoldMs, Now);
        EventManager.INSTANCE.LogGetTimingGoldCount(Record.getTimingGoldCount);
    }

    /// <summary>Counts a claim of the coin pop-up's gift.</summary>
    public void GetNormalGold() => Add(ref Record.todayGetNormalGoldCount, 1);

    public int GetTodayGetNormalGoldCount() => Record.todayGetNormalGoldCount;

    public int GetLuckyWheelRemainCount() => Record.luckyWheelRemainCount;

    /// <summary>Uses a spin; false if none is left.</summary>
    public bool DoLuckyWheelSpin() => TryUseOne(ref Record.luckyWheelRemainCount);

    public void ResetLuckyWheelRemainCount()
    {
        Record.luckyWheelGetRewardList.Clear();
        Set(ref Record.luckyWheelRemainCount, Tuning.LuckyWheelDailyCount);
    }

    public bool CheckNextLuckyWheelIsGold()
    {
        var used = Tuning.LuckyWheelDailyCount - Record.luckyWheelRemainCount;
        return Tuning.LuckyWheelGoldInterval.FirstOrDefault(turn => turn > used, used) == used + 1;
    }

    /// <summary>Claims one of today's milestones; false if it has been claimed.</summary>
    public bool TryGetLuckyWheelReward(int step) => AddIfAbsent(Record.luckyWheelGetRewardList, step);

    public int GetLastRewardBattleCount() => Record.lastRewardBattleCount;

    /// <summary>Whether the extra reward for that number of wins has been taken.</summary>
    public bool CheckGetExtraReward(int count) => count == Record.lastRewardBattleCount;

    public bool DoGetExtraLevelReward(int count)
    {
        if (CheckGetExtraReward(count))
            return false;

        Set(ref Record.lastRewardBattleCount, count);
        return true;
    }

    public int GetCurLevelCoins() => Record.curLevelCoins;

    /// <summary>Adds to the pot that holds a level's coins until its end, or empties it.</summary>
    public void UpdateCurLevelCoins(int value, bool reset = false)
    {
        Set(ref Record.curLevelCoins, reset ? 0 : Counts.Sum(Record.curLevelCoins, value));
        EventBus.Publish(BusEventConstant.UICurLevelItemCountChange);
    }

    public void ResetCurLevelCoins() => UpdateCurLevelCoins(0, reset: true);

    /// <summary>Counts a finished level, unless a rewarded advertisement was shown since the last.</summary>
    public void UpdateNoRwAdLevelCount()
    {
        if (!_noRwAdLevelCountReset)
            _noRwAdLevelCount++;
        _noRwAdLevelCountReset = false;
    }

    public void ResetNoRwAdLevelCount() => (_noRwAdLevelCount, _noRwAdLevelCountReset) = (0, true);

    /// <summary>Whether the free-coins pop-up is due; if so, the count starts again.</summary>
    public bool ShowFreeCoinsPopView()
    {
        _noRwAdLevelCountReset = false;
        if (_noRwAdLevelCount != LevelsBeforeFreeCoins)
            return false;

        _noRwAdLevelCount = 0;
        return true;
    }

    /// <summary>The rating prompt is offered until the player rates once or declines twice.</summary>
    public bool CheckShowFiveStarView() => Record.fiveStarState is 0 or -1;

    /// <summary>Stores a rating, or a refusal if <paramref name="star"/> is 0.</summary>
    public void DoRefreshFiveStarState(int star)
    {
        if (star > 0)
            Record.fiveStarCount = star;
        Set(ref Record.fiveStarState, star > 0 ? 1 : Counts.Sum(Record.fiveStarState, -1));
    }

    bool TryUseOne(ref int left)
    {
        if (left <= 0)
            return false;

        Add(ref left, -1);
        return true;
    }
}
