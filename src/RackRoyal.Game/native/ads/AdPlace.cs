/*
 * Names the placements whose ids travel as plain strings through AdMgr to the daily request
 * records and the backend. Each value is its own identifier by nameof, so renaming a constant
 * changes the id as well. AdMgr does not compare the prefix with the method called, so the caller
 * must pair them: INTER_AD_START_UP goes with ShowInterAd, not ShowRewardAd.
 */
namespace CueSolo.NativeCore;

/// <summary>The places in the game where an advertisement can be shown. The prefix of an id tells its kind.</summary>
public static class AdPlace
{
    /// <summary>
    /// If one of these is not loaded, AdMgr.ShowInterAd reports ON_AD_SHOW_FAILED at once and
    /// starts a load for a later request.
    /// </summary>
    public const string INTER_AD_START_UP = nameof(INTER_AD_START_UP);
    public const string INTER_AD_PAUSE_REPLAY = nameof(INTER_AD_PAUSE_REPLAY);
    public const string INTER_AD_BATTLE_RESULT = nameof(INTER_AD_BATTLE_RESULT);
    public const string INTER_AD_BATTLE_RESULT_REPLAY = nameof(INTER_AD_BATTLE_RESULT_REPLAY);
    public const string INTER_AD_BATTLE_SHOT_LUCKY_GIFT_BOX = nameof(INTER_AD_BATTLE_SHOT_LUCKY_GIFT_BOX);
    public const string INTER_AD_WITHOUT_REWARD_AD = nameof(INTER_AD_WITHOUT_REWARD_AD);
    public const string INTER_AD_LUCKY_SHOT_BACK_HOME = nameof(INTER_AD_LUCKY_SHOT_BACK_HOME);
    public const string INTER_AD_NORMAL_BATTLE_BACK_HOME = nameof(INTER_AD_NORMAL_BATTLE_BACK_HOME);

    /// <summary>
    /// If one of these is not loaded, AdMgr.ShowRewardAd starts a load and looks again once a
    /// second, five times at most, before it reports ON_AD_SHOW_FAILED.
    /// </summary>
    public const string REWARD_AD_DUNGEON_ENTER_VIEW = nameof(REWARD_AD_DUNGEON_ENTER_VIEW);
    public const string REWARD_AD_REVIVAL_REPLAY = nameof(REWARD_AD_REVIVAL_REPLAY);
    public const string REWARD_AD_RESULT_DOUBLE = nameof(REWARD_AD_RESULT_DOUBLE);
    public const string REWARD_AD_REWARD_LEVEL_TRY_AGAIN = nameof(REWARD_AD_REWARD_LEVEL_TRY_AGAIN);
    public const string REWARD_AD_GOLD_VIEW = nameof(REWARD_AD_GOLD_VIEW);
    public const string REWARD_AD_ENERGY_VIEW = nameof(REWARD_AD_ENERGY_VIEW);
    public const string REWARD_AD_LUCKY_SHOOT_PLAY = nameof(REWARD_AD_LUCKY_SHOOT_PLAY);
    public const string REWARD_AD_TIMING_GOLD_DOUBLE = nameof(REWARD_AD_TIMING_GOLD_DOUBLE);
    public const string REWARD_AD_BUY_PROP = nameof(REWARD_AD_BUY_PROP);
    public const string REWARD_AD_LUCKY_GIFT = nameof(REWARD_AD_LUCKY_GIFT);
    public const string REWARD_AD_CHEST_BOX_DOUBLE = nameof(REWARD_AD_CHEST_BOX_DOUBLE);
    public const string REWARD_AD_QUEUE_UP = nameof(REWARD_AD_QUEUE_UP);
    public const string REWARD_AD_LUCKY_SPIN_PLAY = nameof(REWARD_AD_LUCKY_SPIN_PLAY);
    public const string REWARD_AD_REWARD_LEVEL_PLAY = nameof(REWARD_AD_REWARD_LEVEL_PLAY);
    public const string REWARD_AD_REWARD_RP_MORE_COIN = nameof(REWARD_AD_REWARD_RP_MORE_COIN);
    public const string REWARD_AD_FLIP_CARD = nameof(REWARD_AD_FLIP_CARD);

    /// <summary>
    /// Each refresh adds another daily request record under this id: a little over five minutes on
    /// screen makes six.
    /// </summary>
    public const string BANNER_AD_HOME_BOTTOM = nameof(BANNER_AD_HOME_BOTTOM);
}
