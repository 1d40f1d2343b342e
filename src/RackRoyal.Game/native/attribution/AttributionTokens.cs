namespace CueSolo.NativeCore;

/// <summary>The labels under which the attribution client records the game's milestones.</summary>
public static class AttributionTokens
{
    public const string SecondDayLogin = "login2";
    public const string RewardAdClick = "rwdreq";
    public const string RewardAdShow = "rwdsee";
    public const string TwentiethRewardAd = "rwd020";
}
