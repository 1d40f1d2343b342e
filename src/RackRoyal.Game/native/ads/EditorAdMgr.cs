/*
 * Takes the place of the native kit when the developer's switch skips advertisements. Load, show
 * and hide calls raise their events through AdMgr.OnAdEvent on the caller's own stack, so
 * listeners have run by the time a call returns.
 */
using static VexuSDK.AdEventType;

namespace VexuSDK;

/// <summary>Shows nothing and grants everything, before the call returns.</summary>
public sealed class EditorAdMgr : IAdMgr
{
    public void Init()
    {
    }

    public void LoadRewardAd(string placeId) => Raise(AdType.REWARD, placeId, ON_AD_LOADED);

    /// <summary>
    /// The reward comes before the close, because the close completes the task that
    /// AdMgr.ShowRewardAd returns, and whoever awaits it should find the reward granted.
    /// </summary>
    public void ShowRewardAd(string placeId) => Raise(AdType.REWARD, placeId, ON_AD_SHOWED, ON_AD_REWARDED, ON_AD_CLOSED);

    public void LoadBannerAd(string placeId) => Raise(AdType.BANNER, placeId, ON_AD_LOADED);

    public void ShowBannerAd(string placeId) => Raise(AdType.BANNER, placeId, ON_AD_SHOWED);

    public void HideBannerAd(string placeId) => Raise(AdType.BANNER, placeId, ON_AD_CLOSED);

    public void LoadInterAd(string placeId) => Raise(AdType.INTER, placeId, ON_AD_LOADED);

    public void ShowInterAd(string placeId) => Raise(AdType.INTER, placeId, ON_AD_SHOWED, ON_AD_CLOSED);

    public void LoadNativeAd(string placeId) => Raise(AdType.NATIVE, placeId, ON_AD_LOADED);

    public void ShowNativeAd(string placeId) => Raise(AdType.NATIVE, placeId, ON_AD_SHOWED, ON_AD_CLOSED);

    public void HideNativeAd(string placeId) => Raise(AdType.NATIVE, placeId, ON_AD_CLOSED);

    /// <summary>
    /// With this answer AdMgr shows at once and skips its wait for a rewarded advertisement.
    /// </summary>
    public bool IsLoad(string placeId) => true;

    public bool IsHighGroupLoaded(string placeId) => AdMgr.highQualityShow;

    /// <summary>
    /// Events go out by name, in the order given, and AdMgr looks them up again, so each needs its
    /// arm in AdEventTypeHelper.GetEventName.
    /// </summary>
    static void Raise(AdType type, string placeId, params ReadOnlySpan<AdEventType> events)
    {
        foreach (var eventType in events)
            AdMgr.OnAdEvent(type, AdEventTypeHelper.GetEventName(eventType), placeId, "");
    }
}
