using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>The tuning row. Each field is read from the key of its own name, and keeps its value here when the key is absent.</summary>
public sealed class DefaultConfigModel : ConfigModel
{
    // Coins for stars.
    public int RewardGoldAllCombo;
    public int RewardGoldStar1, RewardGoldStar2, RewardGoldStar3, RewardGoldStar4, RewardGoldStar5;

    // Moves between the difficulty tiers: windows in plays, rates in percent.
    public int MapPoolDownLoseGame;
    public float MapPoolDownGoalBRate;
    public int MapPoolDownGoalBGame;
    public int MapPoolUpGoalAGame, MapPoolUpGoalBGame, MapPoolUpGoalCGame;
    public float MapPoolUpGoalXRate, MapPoolUpGoalYRate, MapPoolUpGoalZRate;
    public int MapPoolUpGoalAllComboWin;
    public int BossGameCount;
    public float BossLevelABRate, BossLevelCRate, StartLevelABRate, StartLevelCRate;
    public int StartLevelGame;
    public int FixLevelAmount;

    public int ReviewRewardGold, ReviewAfterLevel, ResultAdRewardGold;

    // Revivals and props.
    public int RevivalAddHp, NormalRevival_Hp1, NormalRevival_Hp2;
    public int RevivalHpCost, NormalRevive_Hp1Cost, NormalRevive_Hp2Cost;
    public int CueBallCost, HandCost, AimLineCost, HpCost;

    public int GoldAdReward;
    public string? ResultInterAdInterval_ByLv, ResultInterAdInterval;
    public int RewardFirstPass;
    public string? PassLevelAutoAim, PrivacyUrl;
    public int ExtendAimLineCost;
    public float ExtendAimLine;
    public int ForbidPropAndSpinLevel = 5;

    // Energy; the time is in seconds.
    public int EnergyRecoverTime = 600;
    public int EnergyRecoverAmount = 1;
    public int EnergyTotalValue = 15;
    public int EnergyNormalCost = 1;
    public int EnergyBossCost = 2;
    public int EnergyAdRecoverValue = 5;

    public int DefaultGold = 200;
    public string? RewardRate, RewardRateAd;
    public int LuckyReward1, LuckyReward2, LuckyReward3, LuckyReward4;
    public int LuckyAdReward1, LuckyAdReward2, LuckyAdReward3, LuckyAdReward4;
    public int NormalLevelFee, BossLevelFee, PropMaxIncrease, UnlockLuckyshot, DLevelMinOrderIndex;

    // The timed coin gift; the time is in seconds.
    public float FreeCoinTime = 600;
    public int OldUserAddCoin = 1000;
    public int FreeCoinClaim;
    public int PropCoinValue = 1;
    public int UserCoinLess = 2000;
    public int FreeCoinGetTime = 3;

    public int OneShotReward = 1;
    public List<int> RollBackCost = [100, 100, 100];
    public int RedPocket_Amount = 1;

    // Milliseconds between interstitials.
    public long interAdInterval = 60_000;

    // The lucky wheel.
    public List<int> LuckyWheelRewardList = [50, 100, 200];
    public List<int> LuckyWheelAdList = [5, 10, 20];
    public int LuckyWheelDailyCount = 20;
    public List<int> LuckyWheelGoldInterval = [4, 8, 12, 16, 20];

    public int ExtraLevelReward = 1;
    public int ExtraLevelCount = 1;

    // The bonus for a returning player; the interval is in milliseconds.
    public int ExciteNeedRewardAdCount = 50;
    public int ExciteRewardAdCount = 5;
    public int ExciteRewardCoinMin = 2000;
    public int ExciteRewardCoinMax = 2500;
    public int ExciteInterval = 7_200_000;

    public int AutoAimCount = 1;
    public int ComboBallReward = 1;
    public int RedPocket_Start_Coin = 999;
    public int RedPocketFreeClaimCount;
    public List<int>? RedPocketFreeClaimAmount;
    public int FiveStarRewardCoin;
    public string? feed_back_email, feed_back_url;

    /// <summary>The fields that are keys of the row, which is all but the id.</summary>
    internal static FieldInfo[] Keys =>
        typeof(DefaultConfigModel).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

    /// <summary>
    /// No number of the row is below zero or not finite, a rate in percent is at most 100, the most energy and the times of energy
    /// and the timed gift are more than nothing, a range runs upwards, and the pacing of interstitials reads.
    /// </summary>
    public override string? FaultOf() => RowRules.First(
        [
            .. Keys.Select(key => key.GetValue(this) switch
            {
                int value => RowRules.Count(key.Name, value),
                long value => RowRules.Count(key.Name, value, 0, long.MaxValue),
                float value => RowRules.Amount(key.Name, value, 0, IsPercent(key) ? 100 : float.MaxValue),
                List<int> values => values.Find(value => value < 0) is < 0 and var negative
                    ? Invariant($"{key.Name} holds {negative}, below zero")
                    : null,
                _ => null,
            }),
            RowRules.Count(nameof(EnergyRecoverTime), EnergyRecoverTime, 1),
            RowRules.Count(nameof(EnergyTotalValue), EnergyTotalValue, 1),
            RowRules.Amount(nameof(FreeCoinTime), FreeCoinTime, 1),
            RowRules.Count(nameof(ExciteRewardCoinMax), ExciteRewardCoinMax, ExciteRewardCoinMin),
            RedPocketFreeClaimAmount is [var least, var most, ..] ? RowRules.Count(nameof(RedPocketFreeClaimAmount), most, least) : null,
            PacingFault(),
        ]);

    public override void Parse(JsonObject row)
    {
        foreach (var key in Keys)
        {
            key.SetValue(this, key.GetValue(this) switch
            {
                int fallback => row.GetInt32(key.Name, fallback),
                long fallback => (long)row.GetInt32(key.Name, (int)fallback),
                float fallback => row.GetFloat(key.Name, fallback),
                _ when key.FieldType == typeof(string) => row.GetString(key.Name),
                var fallback => (object?)row.GetT(key.Name, (List<int>?)fallback),
            });
        }
    }

    /// <summary>
    /// The pacing of interstitials: from each number of days played on, how many chances pass before the day's first and before
    /// each later one.
    /// </summary>
    /// <exception cref="FormatException">It does not read; a <see cref="System.Text.Json.JsonException"/> may say so too.</exception>
    internal SortedDictionary<int, (int First, int Second)> InterAdPacing() => ResultInterAdInterval_ByLv is { Length: > 0 } byDay
        ? new(DataJson.Read<SortedDictionary<int, string?>>(byDay).ToDictionary(pair => pair.Key, pair => PairOf(pair.Value)))
        : [];

    // The rates of the tier moves and of the bosses are percentages.
    static bool IsPercent(FieldInfo key) => key.Name.EndsWith("Rate", StringComparison.Ordinal);

    static (int, int) PairOf(string? text) => text?.Split(',') is [var first, var second]
        ? (int.Parse(first, CultureInfo.InvariantCulture), int.Parse(second, CultureInfo.InvariantCulture))
        : throw new FormatException($"'{text}' is not two counts");

    string? PacingFault()
    {
        try
        {
            return InterAdPacing().Values.Any(pair => pair.First < 0 || pair.Second < 0)
                ? $"{nameof(ResultInterAdInterval_ByLv)} holds a count below zero"
                : null;
        }
        catch (Exception error) when (DataJson.IsParseError(error))
        {
            return $"{nameof(ResultInterAdInterval_ByLv)} does not read: {error.Message}";
        }
    }
}
