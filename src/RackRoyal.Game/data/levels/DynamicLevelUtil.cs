namespace RackRoyal.Game.Data;

/// <summary>Chooses each level after the opening sequence from a difficulty tier that follows the player's recent results.</summary>
public static partial class DynamicLevelUtil
{
    public const int MIN_TIER = 1;
    public const int MAX_TIER = 4;

    /// <summary>Once a tier is used up, a map of it comes back after this many of the tier's levels at the soonest.</summary>
    public const int MAPS_BEFORE_REPEAT = 710;

    const int FewestPlaysToJudge = 4;

    static BattleTable Progress => DataBase.Battle;

    static DefaultConfigModel Tuning => Config.GetDefConfModel();

    /// <summary>
    /// A new record on the next map of the tier that suits the player. Past its last map, a tier goes round its last
    /// <see cref="MAPS_BEFORE_REPEAT"/> maps again, leaving out the gentlest of its first.
    /// </summary>
    public static MapLevelModel GetNextNormalMapLevel(int levelIndex)
    {
        var last = Progress.GetLastPlayData();
        Trace($"Other > lastData.ScoreRate:{last.ScoreRate}, lastData.DeadTimes:{last.DeadTimes}");
        var move = ShouldStepDown(last, levelIndex) ? -1 : ShouldStepUp() ? 1 : 0;
        var tier = CheckLevelLv(last.LevelLv + move).Tier;
        var orderId = CheckOrderId(tier, Progress.GetMaxOrderByLevelLv(tier) + 1);
        var row = Config.NormalLevelList.Require(row => row.LevelLv == tier && row.OrderId == orderId, $"tier {tier}, order {orderId}");

        var level = row.CreateLevel(levelIndex, BattleType.Normal, tier);
        level.LevelUpOrDown = tier == last.LevelLv + move ? move : 0;
        if (move != 0)
            Progress.ClearAllHistoryPlayRecord();
        Progress.UpdateMaxLvOrder(tier, orderId);
        Trace($"levelLv:{tier}, orderId:{orderId}, upOrDown:{level.LevelUpOrDown}");
        return level;
    }

    public static (int Tier, bool WasAboveTop) CheckLevelLv(int tier) => (Math.Clamp(tier, MIN_TIER, MAX_TIER), tier > MAX_TIER);

    public static int GetLevelAmountByLv(int tier) => Config.GetNormalLevelList().Count(row => row.LevelLv == tier);

    /// <summary>
    /// The order to serve for <paramref name="orderId"/>: itself within the tier, and past the tier's last row N row N − 709, from
    /// which the tier's maps go on to N again, so that a map comes back after 710 of the tier's levels at the soonest.
    /// </summary>
    public static int CheckOrderId(int tier, int orderId) => WrapOrder(orderId, GetLevelAmountByLv(tier));

    /// <summary>
    /// A boss chosen by recent results, for a boss table whose orders count within each tier; a tier's bosses go round as its
    /// maps do.
    /// </summary>
    public static MapLevelModel GetBossMapLevel(int levelIndex)
    {
        var tier = GetDiffByHistoryRecord(Tuning.BossGameCount, Tuning.BossLevelCRate, Tuning.BossLevelABRate);
        var rows = Config.GetBossLevelList().Count(row => row.LevelLv == tier);
        var orderId = WrapOrder(Progress.GetBossMaxOrderByLevelLv(tier) + 1, rows);
        var row = Config.BossDynamicLevelList
            .Require(row => row.LevelLv == tier && row.OrderId == orderId, $"tier {tier}, order {orderId}");
        Progress.UpdateBossMaxLvOrder(tier, orderId);
        Log.Debug(Invariant($">>> GetBossMapLevel >> levelLv:{tier}, orderId:{orderId}"));
        return new MapLevelModel(levelIndex, LevelUnlockType.Lock, 0) { LevelId = row.LevelId, Hp = row.Hp, LevelLv = tier };
    }

    /// <summary>Tier 3 if the last plays' mean rate is above the first rate, 2 if above the second, else 1.</summary>
    public static int GetDiffByHistoryRecord(int count, float rate1, float rate2)
    {
        var mean = Progress.GetRecentScoreRate(Math.Min(count, Progress.GetAllHistoryRecord().Count));
        return mean > rate1 ? 3 : mean > rate2 ? 2 : 1;
    }

    static int WrapOrder(int orderId, int rows) =>
        orderId <= rows ? Math.Max(orderId, 1) : Math.Max(rows - MAPS_BEFORE_REPEAT + 1, 1);

    static bool ShouldStepDown(HistoryPlayDataModel last, int levelIndex)
    {
        var losses = Progress.GetAllHistoryRecord().Count(play => play.LevelIndex == last.LevelIndex && play.DeadTimes >= 1);
        var rate = Progress.GetRecentScoreRate(Tuning.MapPoolDownGoalBGame) ?? 100;
        Trace($"MapPoolDownGoalBRate:{Tuning.MapPoolDownGoalBRate}, MapPoolDownLoseGame:{Tuning.MapPoolDownLoseGame}");
        Trace($"totalDeadTimes:{losses}, levelIndex:{levelIndex}, aveRate:{rate}");
        var stepsDown = rate < Tuning.MapPoolDownGoalBRate || losses >= Tuning.MapPoolDownLoseGame;
        Trace($"{(stepsDown ? "直接降级" : "升级准备中")} ...");
        return stepsDown;
    }

    static bool ShouldStepUp()
    {
        var history = Progress.GetAllHistoryRecord();
        var (hasStreak, streak) = FindStreak(history, Tuning.MapPoolUpGoalAllComboWin);
        Trace($"isAllConnect:{hasStreak}, connectTimes:{streak}");
        Trace($"MapPoolUpGoalAllComboWin:{Tuning.MapPoolUpGoalAllComboWin}, allHistoryRecord.Count:{history.Count}");
        if (!hasStreak && history.Count < FewestPlaysToJudge)
            return false;

        var stepsUp = hasStreak
            || Progress.IsHistoryScoreRateEnable(Tuning.MapPoolUpGoalAGame, Tuning.MapPoolUpGoalXRate)
            || Progress.IsHistoryScoreRateEnable(Tuning.MapPoolUpGoalBGame, Tuning.MapPoolUpGoalYRate)
            || Progress.IsHistoryScoreRateEnable(Tuning.MapPoolUpGoalCGame, Tuning.MapPoolUpGoalZRate);
        Log.Debug(stepsUp ? ">>> 升级了...." : ">>> 继续当前等级....");
        return stepsUp;
    }

    static (bool Found, int Length) FindStreak(IEnumerable<HistoryPlayDataModel> history, int goal)
    {
        var length = 0;
        foreach (var play in history.Reverse())
        {
            length = play.IsAllCombo ? length + 1 : 0;
            if (length >= goal)
                return (true, length);
        }

        return (false, length);
    }

    static void Trace(FormattableString details) => Log.Debug($">>> GetNextNormalMapLevel >> {Invariant(details)}");
}
