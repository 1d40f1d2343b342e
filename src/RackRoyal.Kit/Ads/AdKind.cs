namespace RackRoyal.Kit.Ads;

/// <summary>The kinds of advertisement, as settings and messages name them.</summary>
static class AdKind
{
    public const string Reward = "rewardAd";
    public const string Interstitial = "interstitialAd";
    public const string Banner = "bannerAd";
    public const string Native = "nativeAd";
}
