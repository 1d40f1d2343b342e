using System.Globalization;

namespace RackRoyal.Game.Data;

/// <summary>The withdrawal steps of the player's region, coins shown as cash, and what the next rewarded advertisement pays.</summary>
public sealed class RpConfigAccessor
{
    const int FallbackStep = 1;

    /// <summary>Lucky gifts pay their large amounts until they have given this share of a step.</summary>
    const float GiftShareOfStep = 0.75f;
    const int GenerousAdCount = 20;

    static readonly WithdrawalExchangeConfig DEFAULT_CONFIG = new() { region = "US", rate = 1, symbol = "$", currency = "USD" };
    static readonly (int Min, int Max)[] RandomList = [(11000, 12000), (10000, 11000), (8000, 10000), (6000, 8000), (4000, 6000)];

    public ConfigList<RpWithdrawalConfig> configList = null!;
    public List<RpWithdrawalConfig> mineList = [];

    public static RpConfigAccessor INSTANCE => App.State<RpConfigAccessor>();

    WithdrawalExchangeConfig Exchange => ExchangeConfigAccessor.INSTANCE.GetLocalConfig(GetRegion())
        ?? ExchangeConfigAccessor.INSTANCE.GetLocalConfig(DEFAULT_CONFIG.region)
        ?? DEFAULT_CONFIG;

    public IConfigList Init() => configList = new("RedPacketConfig") { MayBeEmpty = true };

    /// <summary>Gathers the steps of this region, then those of everywhere.</summary>
    public void InitMineList() => mineList = [.. StepsOf(GetRegion()), .. StepsOf("")];

    public string GetRegion() => RegionInfo.CurrentRegion.TwoLetterISORegionName;

    public List<RpWithdrawalConfig> GetConfig() => mineList;

    public RpWithdrawalConfig? GetConfigByIndex(int id) => mineList.Find(step => step.Id == id);

    /// <summary>The id of the first step, of any region, that needs at least that many coins.</summary>
    public int GetConfigByCoin(int coin) => configList.All.Find(step => step.CoinAmount >= coin)?.Id ?? FallbackStep;

    /// <summary>The coins that a step needs; 0 if the region has no such step.</summary>
    public int GetCoinByWithdrawalStep(int step) => GetConfigByIndex(step)?.CoinAmount ?? 0;

    public float GetCashShowCount(int coins, int decimals = 2) => (float)Math.Round(Exchange.rate * coins, decimals);

    public string GetCashShowStr(int coins, int decimals = 2, bool withSymbol = true) =>
        Invariant($"{(withSymbol ? Exchange.currency : "")} {GetCashShowCount(coins, decimals)}");

    /// <summary>Draws the coins of the next lucky gift: large at first, then shrinking to a floor as the step's share is used up.</summary>
    public int GetNextRewardAdCash(int minRate, int step)
    {
        var floor = Math.Max(minRate, Config.GetDefConfModel().GoldAdReward);
        var left = (int)(GiftShareOfStep * GetCoinByWithdrawalStep(step)) - DataBase.Common.GetPlaceCoin(CoinPlace.COIN_FORM_LUCKY_GIFT);
        if (left < floor)
            return floor;

        var shown = DataBase.Ad.GetAdTypeShowCount(AdType.REWARD);
        var (min, max) = RandomList[shown % RandomList.Length];
        var drawn = shown >= GenerousAdCount ? (int)(RandomUtil.GenerateFloat(0.02f, 0.03f) * left) : RandomUtil.GenerateInt(min, max);
        return Math.Max(drawn, floor);
    }

    List<RpWithdrawalConfig> StepsOf(string region) => configList.All.FindAll(step => step.CountCode == region);
}
