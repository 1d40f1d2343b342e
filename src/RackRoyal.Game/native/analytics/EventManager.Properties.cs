/*
 * Keeps the user properties about progress, currency, props and chests. Some methods take a
 * current value and overwrite the property with user_set; others take a change and add it with
 * user_add, mostly through Count, which also splits by day. A caller must know which kind it is
 * using, since passing a total to an adding method would count it again each time. Init sends the
 * state at the start.
 */
using static CueSolo.NativeCore.PropertyPlace;

namespace CueSolo.NativeCore;

public sealed partial class EventManager
{
    static readonly (PropType Type, string Key)[] PropTotals =
    [
        (PropType.HAND, vexu_total_prop_hand_use),
        (PropType.AIM_LINE, vexu_total_prop_aim_line_use),
        (PropType.FREE_BALL, vexu_total_prop_free_ball_use),
        (PropType.EXTENDSION_LINE, vexu_total_prop_simple_line_use),
    ];

    /// <summary>
    /// Read anew at each report, so the choice between first-day and later keys follows the current
    /// state of DataBase.TimeFilter.
    /// </summary>
    static bool IsFirstDay => DataBase.TimeFilter.isFirstDayLogin;

    /// <summary>Reports the player's totals, once a run, and starts watching for the coin milestones.</summary>
    public void Init()
    {
        LogVersion();
        LogChannel();
        // An amount of 0 sends the battle keys without raising them, as the next line does for the
        // props.
        LogBattleCountAdd(0);
        LogPropUse(PropType.NONE, 0);
        LogUserCoin(DataBase.Item.GetCoinCount());
        LogUserStar(DataBase.User.Stars);
        LogUserCrown(DataBase.User.Crowns);
        LogAdRequireData(AdType.NONE);
        // Sets the same four keys as the line before, so the showings are the values sent last.
        LogAdShowData(AdType.NONE);
        // Init does not itself check the coin marks; one already passed is noticed at the next
        // change.
        EventBus.Subscribe(BusEventConstant.UIHistoryCoinChange, OnHistoryCoinChange);
    }

    public void LogVersion()
    {
        // The version at registration is sent for new users alone, and with user_setOnce, while
        // the current version is overwritten on each run.
        if (DataBase.User.IsNewUser)
            Sink.user_setOnce(vexu_version_register, GameConstant.VERSION_NAME);
        Sink.user_set(vexu_version_current, GameConstant.VERSION_NAME);
    }

    public void LogChannel() => Sink.user_set(vexu_channel, "ANDROID_GOOGLE");

    public void LogUserCoin(int count) => Sink.user_set(vexu_user_coin, count);

    public void LogUserStar(int count) => Sink.user_set(vexu_user_star, count);

    public void LogUserCrown(int count) => Sink.user_set(vexu_user_crown, count);

    public void LogBattleCountAdd(int count) => Count(count, vexu_first_day_battle_count, vexu_today_battle_count, vexu_total_battle_count);

    /// <summary>
    /// Writes one key or the other, never both, so the first-day value is left alone from the
    /// second day on.
    /// </summary>
    public void LogLevelUnlock(int levelIndex) =>
        Sink.user_set(IsFirstDay ? vexu_first_day_level_unlock : vexu_newset_level_unlock, levelIndex);

    /// <summary>
    /// The value joins index and type, as in "12_Boss".
    /// </summary>
    public void LogLevelEnter(MapInfo mapInfo) => Sink.user_set(
        IsFirstDay ? vexu_first_day_last_enter_level : vexu_newset_last_enter_level,
        FormattableString.Invariant($"{mapInfo.index}_{mapInfo.type}"));

    /// <summary>
    /// There is no key for today, so after the first day only the total grows.
    /// </summary>
    public void LogLuckyShootCount(int count) =>
        Count(count, vexu_first_day_lucky_shoot_play_count, null, vexu_total_lucky_shoot_play_count);

    /// <summary>
    /// Takes the full count so far, not an increase, because both keys are overwritten.
    /// </summary>
    public void LogGetTimingGoldCount(int count)
    {
        if (IsFirstDay)
            Sink.user_set(vexu_first_day_timing_gold_get_count, count);
        Sink.user_set(vexu_total_timing_gold_get_count, count);
    }

    public void LogStarChange(int count) =>
        Count(count, vexu_first_day_level_star_count, vexu_today_level_star_count, vexu_total_level_star_count);

    public void LogCrownChange(int count) =>
        Count(count, vexu_first_day_level_crown_count, vexu_today_level_crown_count, vexu_total_level_crown_count);

    /// <summary>
    /// Gains are ignored. A loss keeps its sign, so spending 5 adds -5 to the counters.
    /// </summary>
    public void LogEnergyChange(int change)
    {
        if (change <= 0)
            Count(change, vexu_first_day_energy_decrease, vexu_today_energy_decrease, vexu_total_energy_decrease);
    }

    public void LogCoinChange(int change)
    {
        // Zero falls to the decrease keys and adds nothing to them. Losses are sent as negative
        // amounts, as with energy.
        if (change > 0)
            Count(change, vexu_first_day_coin_increase, vexu_today_coin_increase, vexu_total_coin_increase);
        else
            Count(change, vexu_first_day_coin_decrease, vexu_today_coin_decrease, vexu_total_coin_decrease);
    }

    /// <summary>
    /// Adds to the counters; chests that are neither LEGEND nor NORMAL are not reported.
    /// </summary>
    public void LogChestBoxOpen(ChestType type, int count)
    {
        if (type == ChestType.LEGEND)
            Count(count, vexu_first_day_chest_box_legend_count, vexu_today_chest_box_legend_count, vexu_total_chest_box_legend_count);
        else if (type == ChestType.NORMAL)
            Count(count, vexu_first_day_chest_box_normal_count, vexu_today_chest_box_normal_count, vexu_total_chest_box_normal_count);
    }

    /// <summary>
    /// Overwrites the totals that LogChestBoxOpen adds to, so count must be the full number opened.
    /// </summary>
    public void LogChestBoxData(ChestType type, int count)
    {
        if (type == ChestType.LEGEND)
            Sink.user_set(vexu_total_chest_box_legend_count, count);
        else if (type == ChestType.NORMAL)
            Sink.user_set(vexu_total_chest_box_normal_count, count);
    }

    /// <summary>Adds to the total of one prop, or of all four for <see cref="PropType.NONE"/>.</summary>
    public void LogPropUse(PropType type, int count)
    {
        // The type only selects the rows; the same amount is added to each row chosen.
        foreach (var (_, key) in PropTotals.Where(total => type == PropType.NONE || total.Type == type))
            Sink.user_add(key, count);
    }

    public void ResetTodayProperty()
    {
        AppLog.Info("ResetTodayProperty");
        Sink.user_unset(vexu_today_battle_count);
    }

    /// <summary>Adds to the count of the player's first day or of today, whichever this is, and to the total.</summary>
    static void Count(int amount, string firstDayKey, string? todayKey, string totalKey)
    {
        // A null key for today skips the daily counter. An amount of 3 on the first day adds 3 to
        // the first-day key and the total, and leaves today's key untouched.
        if ((IsFirstDay ? firstDayKey : todayKey) is { } dayKey)
            Sink.user_add(dayKey, amount);
        Sink.user_add(totalKey, amount);
    }
}
