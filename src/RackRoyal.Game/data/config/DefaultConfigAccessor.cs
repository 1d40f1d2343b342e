namespace RackRoyal.Game.Data;

/// <summary>Readings of the tuning row as it is now.</summary>
public sealed class DefaultConfigAccessor
{
    const int UnaffordableRollBack = 9999;

    public static DefaultConfigAccessor INSTANCE => App.State<DefaultConfigAccessor>();

    public DefaultConfigModel DefaultConfig => Config.GetDefConfModel();

    public int GetGoldViewRewardCoin() => DefaultConfig.GoldAdReward;

    public int GetTimingGoldViewRewardCoin() => DefaultConfig.FreeCoinClaim;

    public long GetTimingGoldViewTimeLimitMs() => (long)(DefaultConfig.FreeCoinTime * 1000);

    public int GetEnergyViewRewardEnergy() => DefaultConfig.EnergyAdRecoverValue;

    public int GetMaxEnergyCount() => DefaultConfig.EnergyTotalValue;

    public int GetEnergyStartValue() => DefaultConfig.EnergyTotalValue;

    public int GetEnergyRecoverCount() => DefaultConfig.EnergyRecoverAmount;

    public long GetEnergyCountDown() => DefaultConfig.EnergyRecoverTime * 1000L;

    public int GetLevelStartEnergyCost(BattleType type) => type switch
    {
        BattleType.Boss => DefaultConfig.EnergyBossCost,
        BattleType.Normal => DefaultConfig.EnergyNormalCost,
        _ => 0,
    };

    /// <summary>For the days played so far: how many chances pass before the day's first interstitial, and before each later one.</summary>
    public (int First, int Second) GetResultInterAdInterval()
    {
        var played = TimeSpan.FromMilliseconds(TimeUtils.GetCurrentTimeUnix() - DataBase.TimeFilter.GetFirstLoginTimeMs());
        var days = Math.Ceiling(played.TotalDays);
        return days <= 0 ? (0, 0) : DefaultConfig.InterAdPacing().LastOrDefault(threshold => threshold.Key <= days).Value;
    }

    public int GetDefaultCoin() => DefaultConfig.DefaultGold;

    public int GetOldUserAddCoin() => DefaultConfig.OldUserAddCoin;

    public int GetPoolItemCoin() => DefaultConfig.PropCoinValue;

    public int GetRollBackCost(int rollBackCount) => rollBackCount >= 0 && DefaultConfig.RollBackCost is [_, ..] costs
        ? costs[Math.Min(rollBackCount, costs.Count - 1)]
        : UnaffordableRollBack;

    public void GetReviveAddHp(int ballLeft, out int addHp, out int costCoins) => (addHp, costCoins) = ballLeft switch
    {
        < 2 => (DefaultConfig.RevivalAddHp, DefaultConfig.RevivalHpCost),
        < 4 => (DefaultConfig.NormalRevival_Hp1, DefaultConfig.NormalRevive_Hp1Cost),
        _ => (DefaultConfig.NormalRevival_Hp2, DefaultConfig.NormalRevive_Hp2Cost),
    };

    public bool ShowTimingGoldLeastCoin() => DataBase.Item.GetCoinCount() < DefaultConfig.UserCoinLess;

    public bool ShowTimingGoldMostCount() => DefaultConfig.FreeCoinGetTime >= DataBase.Common.GetTodayGetTimingGoldCount();

    public int GetOneShotCoin() => Stage.ActiveScene.Name == "MapEditor" ? 1 : DefaultConfig.OneShotReward;

    public int GetLuckyGiftCoin() => DefaultConfig.RedPocket_Amount;

    public long GetInterAdShowInterval() => DefaultConfig.interAdInterval;

    public int GetAutoAimCount() => DefaultConfig.AutoAimCount;

    public int GetComboSingleCoin(int comboNum) => Math.Max(comboNum, 0) * DefaultConfig.ComboBallReward;

    /// <summary>The coins of every step of a combo of that length together.</summary>
    public int GetComboTotalCoin(int comboNum) => GetComboSingleCoin(comboNum) * (comboNum + 1) / 2;

    public int GetBossComboCoin() => DefaultConfig.ComboBallReward;

    public int GetRpStartCoin() => DefaultConfig.RedPocket_Start_Coin;

    public List<int> GetLuckyWheelRewardList() => DefaultConfig.LuckyWheelRewardList;

    public List<int> GetLuckyWheelAdList() => DefaultConfig.LuckyWheelAdList;

    public List<int> GetLuckyWheelGoldInterval() => DefaultConfig.LuckyWheelGoldInterval;

    public int GetLuckyWheelDailyCount() => DefaultConfig.LuckyWheelDailyCount;

    public int GetSettlementExtraRewardCoin() => DefaultConfig.ExtraLevelReward;

    public int GetSettlementExtraLevelCount() => DefaultConfig.ExtraLevelCount;

    public int GetLuckyGiftFreeCount() => DefaultConfig.RedPocketFreeClaimCount;

    public List<int>? GetLuckyGiftFreeCoinRange() => DefaultConfig.RedPocketFreeClaimAmount;

    /// <summary>Draws the coins of a free lucky gift.</summary>
    public int GetLuckyGiftFreeCoinCount() => GetLuckyGiftFreeCoinRange() is [var min, var max, ..] ? RandomUtil.GenerateInt(min, max) : 0;

    public int GetExciteNeedRewardAdCount() => DefaultConfig.ExciteNeedRewardAdCount;

    public int GetExciteInterval() => DefaultConfig.ExciteInterval;

    public int GetExciteRewardAdCount() => DefaultConfig.ExciteRewardAdCount;

    /// <summary>Draws the coins of a returning player's bonus.</summary>
    public int GetExciteRewardCoinCount() => RandomUtil.GenerateInt(DefaultConfig.ExciteRewardCoinMin, DefaultConfig.ExciteRewardCoinMax);

    public int GetFiveStarRewardCoin() => DefaultConfig.FiveStarRewardCoin;

    public string GetFeedbackEmail() => DefaultConfig.feed_back_email ?? "";

    public string GetFeedbackUrl() => DefaultConfig.feed_back_url ?? "";
}
