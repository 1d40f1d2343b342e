/*
 * Compares the coin history and the number of rewarded showings with fixed marks whenever either
 * is reported as changed, and sends one event for each mark passed.
 */
namespace CueSolo.NativeCore;

public sealed partial class EventManager
{
    static readonly int[] checkCoinList = [200_000, 300_000];
    static readonly int[] checkRewardAdCountList = [100, 150];

    public void OnHistoryCoinChange() =>
        LogMilestones("vexu_user_coin_reach_", checkCoinList, DataBase.Item.GetItemCount(ItemType.HISTORY_COIN, 1));

    static void CheckRewardAdMilestones() =>
        LogMilestones("vexu_user_reward_ad_reach_", checkRewardAdCountList, DataBase.Ad.GetAdTypeShowCount(AdType.REWARD));

    /// <summary>Sends an event for each mark that <paramref name="count"/> has passed, once in the life of the install.</summary>
    static void LogMilestones(string prefix, int[] marks, int count)
    {
        // The count must exceed the mark: 200,000 coins send nothing, 200,001 send the first
        // event. The name doubles as the Preferences key, so changing a prefix or mark makes the
        // event go out again.
        foreach (var name in marks.Where(mark => count > mark).Select(mark => FormattableString.Invariant($"{prefix}{mark}")))
        {
            if (Preferences.Get(name, false))
                continue;

            // Sent before it is remembered, so an exception here leaves the mark to be tried
            // again.
            Sink.LogEvent(name);
            Preferences.Set(name, true);
        }
    }
}
