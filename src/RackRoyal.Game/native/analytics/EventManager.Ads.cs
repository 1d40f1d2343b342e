/*
 * Keeps the user's advertisement counts up to date in two ways. LogAdRequireData and LogAdShowData
 * set running totals read from DataBase.Ad, while LogAdRequire and LogAdShowSuccess add an amount
 * to the counters for the day and overall through Count. Rewarded advertisements also go to
 * AdjustMgr, and their showings can reach milestones.
 */
using static CueSolo.NativeCore.PropertyPlace;

namespace CueSolo.NativeCore;

public sealed partial class EventManager
{
    static readonly (AdType Type, string Key)[] AdTotals =
    [
        (AdType.REWARD, vexu_ad_reward_show),
        (AdType.INTER, vexu_ad_inter_show),
        (AdType.BANNER, vexu_ad_banner_show),
        (AdType.NATIVE, vexu_ad_native_show),
    ];

    /// <summary>
    /// Each triple goes to Count, which adds to one of the two day keys and to the total.
    /// </summary>
    static readonly Dictionary<AdType, (string FirstDay, string Today, string Total)> ShowCounts = new()
    {
        [AdType.REWARD] = (vexu_ad_first_day_reward_show_success, vexu_ad_today_reward_show_success, vexu_ad_total_reward_show_success),
        [AdType.INTER] = (vexu_ad_first_day_inter_show_success, vexu_ad_today_inter_show_success, vexu_ad_total_inter_show_success),
        [AdType.BANNER] = (vexu_ad_first_day_banner_show_success, vexu_ad_today_banner_show_success, vexu_ad_total_banner_show_success),
        [AdType.NATIVE] = (vexu_ad_first_day_native_show_success, vexu_ad_today_native_show_success, vexu_ad_total_native_show_success),
    };

    static readonly Dictionary<AdType, (string FirstDay, string Today, string Total)> RequestCounts = new()
    {
        [AdType.REWARD] = (vexu_ad_first_day_reward_show_require, vexu_ad_today_reward_show_require, vexu_ad_total_reward_show_require),
        [AdType.INTER] = (vexu_ad_first_day_inter_show_require, vexu_ad_today_inter_show_require, vexu_ad_total_inter_show_require),
        [AdType.BANNER] = (vexu_ad_first_day_banner_show_require, vexu_ad_today_banner_show_require, vexu_ad_total_banner_show_require),
        [AdType.NATIVE] = (vexu_ad_first_day_native_show_require, vexu_ad_today_native_show_require, vexu_ad_total_native_show_require),
    };

    /// <summary>Reports the requests so far of one kind, or of all four for <see cref="AdType.NONE"/>.</summary>
    public void LogAdRequireData(AdType adType)
    {
        SetAdTotals(adType, DataBase.Ad.GetAdTypeRequireCount);
        if (adType == AdType.REWARD)
            AdjustMgr.INSTANCE.DoTrackRewardAdClick();
    }

    /// <summary>Reports the showings so far, under the same keys as the requests.</summary>
    public void LogAdShowData(AdType adType)
    {
        SetAdTotals(adType, DataBase.Ad.GetAdTypeShowCount);
        // AdType.NONE, which Init passes, stops here too, so the report at start sends all four
        // totals without tracking a showing or checking milestones.
        if (adType != AdType.REWARD)
            return;

        CheckRewardAdMilestones();
        AdjustMgr.INSTANCE.DoTrackRewardAdShow();
    }

    /// <summary>
    /// The count is an amount to add, not a new total. A kind without a row in ShowCounts is
    /// ignored.
    /// </summary>
    public void LogAdShowSuccess(AdType adType, int count)
    {
        if (ShowCounts.TryGetValue(adType, out var keys))
            Count(count, keys.FirstDay, keys.Today, keys.Total);
    }

    public void LogAdRequire(AdType adType, int count)
    {
        if (RequestCounts.TryGetValue(adType, out var keys))
            Count(count, keys.FirstDay, keys.Today, keys.Total);
    }

    static void SetAdTotals(AdType adType, Func<AdType, int> totalOf)
    {
        // The row's own type is passed to totalOf, never NONE: NONE sets all four keys, REWARD
        // sets one, and a kind that is not in the table sets none.
        foreach (var (type, key) in AdTotals.Where(total => adType == AdType.NONE || total.Type == adType))
            Sink.user_set(key, totalOf(type));
    }
}
