using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RackRoyal.Game.Data;

// The cash-reward mode. Its withdrawals are simulated: nothing leaves the device, and after a day the coins come back.
public sealed partial class CommonTable
{
    const long WithdrawalWaitMs = TimeSpan.MillisecondsPerDay;
    const int StepsOnShow = 3;

    static RpConfigAccessor Steps => RpConfigAccessor.INSTANCE;

    public void DoOpenRedPacket() => Set(ref Record.isRedPacketEnable, true);

    public bool IsRedPacketEnable() => Record.isRedPacketEnable;

    public void DoIntoWithdrawalView() => Set(ref Record.hadIntoWithdrawalView, true);

    public bool DoCheckHadIntoWithdrawalView() => Record.hadIntoWithdrawalView;

    /// <summary>Notes that the welcome coins have been taken.</summary>
    public void GetFirstCoins() => Set(ref Record.isGetFirstCoins, true);

    public bool IsGetFirstCoins() => Record.isGetFirstCoins;

    /// <summary>Starts the withdrawal of a step; false if it is running already.</summary>
    public bool DoWithdrawal(int id)
    {
        if (GetWithdrawalTime(id) > 0)
            return false;

        Set(Record.withdrawalDict, id, Now);
        return true;
    }

    /// <summary>When a step's withdrawal began; -1 if none is running.</summary>
    public long GetWithdrawalTime(int id)
    {
        ref var start = ref CollectionsMarshal.GetValueRefOrNullRef(Record.withdrawalDict, id);
        return Unsafe.IsNullRef(ref start) ? -1 : NoLaterThan(ref start, Now);
    }

    /// <summary>The milliseconds that a withdrawal still waits; not positive if none does.</summary>
    public long GetWithdrawalLessTime(int id) => GetWithdrawalTime(id) + WithdrawalWaitMs - Now;

    /// <summary>The people ahead in a step's queue, drawn and kept the first time that it is asked for.</summary>
    public int GetWithdrawalLessPeople(int id)
    {
        if (!Record.withdrawalQueueDict.TryGetValue(id, out var ahead))
            Set(Record.withdrawalQueueDict, id, ahead = RandomUtil.GenerateInt(90, 105));
        return ahead;
    }

    public void DoWithdrawalQueueSpeedUp(int id)
    {
        if (GetWithdrawalLessPeople(id) >= 0)
            Add(Record.withdrawalQueueDict, id, -1);
    }

    public bool CheckCanShowQueueAd(int id) => GetWithdrawalLessPeople(id) switch
    {
        <= 3 => false,
        <= 9 => RandomUtil.GenerateInt(1, 100) > 30,
        _ => true,
    };

    /// <summary>Forgets a step's withdrawal and queue; false if none was running.</summary>
    public bool DoRevertWithdrawal(int id)
    {
        IsDirty = true;
        Record.withdrawalQueueDict.Remove(id);
        return Record.withdrawalDict.Remove(id);
    }

    /// <summary>The wallet as a share of what a step needs, 1 being enough.</summary>
    public double GetWithdrawalPercent(int id) =>
        Steps.GetCoinByWithdrawalStep(id) is > 0 and var needed ? Math.Round((float)DataBase.Item.GetCoinCount() / needed, 5) : 0;

    /// <summary>The step that the player is saving for.</summary>
    public int GetConfigId() =>
        Steps.GetConfig().Take(StepsOnShow).FirstOrDefault(step => step.CoinAmount > DataBase.Item.GetCoinCount())?.Id ?? 1;

    /// <summary>The coins tied up in running withdrawals.</summary>
    public int GetWithdrawUsingCoin() => Counts.Sum(Record.withdrawalDict.Keys.Select(Steps.GetCoinByWithdrawalStep));

    public int GetAdRewardStep() => Steps.GetConfigByCoin(Counts.Sum(DataBase.Item.GetCoinCount(), GetWithdrawUsingCoin()));

    public void IncreasePlaceCoin(int coin, string place) => Add(Record.placeCoinDict, place, coin);

    public int GetPlaceCoin(string place) => Record.placeCoinDict.GetValueOrDefault(place);

    /// <summary>Draws the coins of the next lucky gift: the usual amount or the returning player's bonus, whichever is more.</summary>
    public (int Coins, bool FromExcite) GetNextRewardAdCash(int minRate, int step)
    {
        var (usual, bonus) = (Steps.GetNextRewardAdCash(minRate, step), TryGetExciteReward());
        return (Math.Max(usual, bonus), bonus >= usual);
    }

    public string GetNextRewardAdCoinString(int minRate, int step) => Steps.GetCashShowStr(GetNextRewardAdCash(minRate, step).Coins);

    /// <summary>Draws a returning player's bonus without using it up; 0 if none is left.</summary>
    public int TryGetExciteReward() => Record.currentExciteRewardCount > 0 ? DefaultConfigAccessor.INSTANCE.GetExciteRewardCoinCount() : 0;

    public bool DoGetExciteReward()
    {
        var used = TryUseOne(ref Record.currentExciteRewardCount);
        if (used)
            AppLog.Warning(Invariant($"CommonTable, excite reward used, {Record.currentExciteRewardCount} left"));
        return used;
    }

    public void DoGetLuckyGiftFreeCoin() => Add(ref Record.getLuckyGiftFreeCoinCount, 1);

    public int GetLuckyGiftFreeCoinCount() => Record.getLuckyGiftFreeCoinCount;

    public bool CheckCanGetLuckyGiftFreeCoin() => Record.getLuckyGiftFreeCoinCount < Tuning.RedPocketFreeClaimCount;

    void DoRefreshQueueTime()
    {
        foreach (var id in Record.withdrawalDict.Keys.Where(id => GetWithdrawalLessTime(id) <= 0).ToList())
        {
            DataBase.SaveTogether(() =>
            {
                if (DoRevertWithdrawal(id))
                    DataBase.Item.IncreaseCoin(Steps.GetCoinByWithdrawalStep(id));
            });
        }
    }

    void CheckIsExciteReward()
    {
        var watchedEnough = DataBase.Ad.GetAdTypeShowCount(AdType.REWARD) >= Tuning.ExciteNeedRewardAdCount;
        if (!watchedEnough || DataBase.TimeFilter.GetOffLineTime() < Tuning.ExciteInterval)
            return;

        Record.isExciteReward = true;
        Set(ref Record.currentExciteRewardCount, Tuning.ExciteRewardAdCount);
        AppLog.Warning(Invariant($"CommonTable, excite reward granted, count = {Record.currentExciteRewardCount}"));
    }
}
