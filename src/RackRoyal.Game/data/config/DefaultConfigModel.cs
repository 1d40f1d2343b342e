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
}
