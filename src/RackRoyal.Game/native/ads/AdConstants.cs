/*
 * Holds the strings by which the kit's advertisement kinds and events are named. AdTypeHelper and
 * AdEventTypeHelper map them to enum values and back by exact, case-sensitive comparison, so one
 * changed letter makes a name unrecognised.
 */
namespace VexuSDK;

/// <summary>The names that the native kit has for kinds of advertisement and their events.</summary>
public static class AdConstants
{
    public const string REWARD = "rewardAd";
    public const string INTER = "interstitialAd";
    public const string BANNER = "bannerAd";
    public const string NATIVE = "nativeAd";

    public const string ON_AD_REWARDED = "OnAdRewarded";
    public const string ON_AD_LOADING = "OnAdLoading";
    public const string ON_AD_CLOSED = "OnAdClosed";
    public const string ON_AD_SHOWED = "OnAdShowed";
    public const string ON_AD_SHOW_FAILED = "OnAdShowFailed";
    public const string ON_AD_CLICKED = "OnAdClicked";
    public const string ON_AD_LOADED = "OnAdLoaded";
    public const string ON_AD_LOAD_FAILED = "OnAdLoadFailed";
    public const string ON_AD_IMPRESSION = "OnAdImpression";
    public const string ON_AD_CLICK_REQUIRE = "OnAdClickRequire";
    /// <summary>
    /// This name starts with a small letter, unlike its neighbours, and is matched that way.
    /// </summary>
    public const string ON_AD_REVENUE_PAINED = "onAdRevenuePained";
}
