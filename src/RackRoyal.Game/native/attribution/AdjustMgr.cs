using System.Globalization;

namespace CueSolo.NativeCore;

/// <summary>Decides when each attribution milestone is due, and remembers those that are sent only once.</summary>
public sealed class AdjustMgr
{
    const string SecondDayFlag = "SecondDayLogin";
    const string TwentiethRewardFlag = "TrackFlag20Reward";
    const int RewardAdMilestone = 20;

    public static AdjustMgr INSTANCE => App.State<AdjustMgr>();

    public void TrackEvent(string token) => NativeHandle.Attribution.Call("TrackEvent", token);

    public bool DoCheckHadTrack(string flag) => Preferences.Get(flag, 0) == 1;

    /// <summary>Reports the first start on any day but the first.</summary>
    public void DoTrackLogin()
    {
        if (DoCheckHadTrack(SecondDayFlag))
            return;

        var now = WorldTimeUtils.GetCurrentTimeMs();
        if (!long.TryParse(Preferences.Get(EventPlace.vexu_first_open_time, ""), CultureInfo.InvariantCulture, out var firstOpen))
            Preferences.Set(EventPlace.vexu_first_open_time, now.ToString(CultureInfo.InvariantCulture));
        else if (!TimeUtils.IsSameDay(firstOpen, now))
            TrackOnce(SecondDayFlag, AttributionTokens.SecondDayLogin);
    }

    public void DoTrackRewardAdClick() => TrackEvent(AttributionTokens.RewardAdClick);

    public void DoTrackRewardAdShow()
    {
        if (DoCheckHadTrack(TwentiethRewardFlag))
            Log.Debug($">>> DoTrackRewardAdShow >> {TwentiethRewardFlag} was sent before");
        else if (DataBase.Ad.GetAdTypeShowCount(AdType.REWARD) >= RewardAdMilestone)
            TrackOnce(TwentiethRewardFlag, AttributionTokens.TwentiethRewardAd);
        TrackEvent(AttributionTokens.RewardAdShow);
    }

    void TrackOnce(string flag, string token)
    {
        Preferences.Set(flag, 1);
        TrackEvent(token);
    }
}
