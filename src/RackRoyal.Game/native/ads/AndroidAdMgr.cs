/*
 * Passes each call to the native kit by method name. The compiler cannot check those names, so
 * they must stay as the kit spells them. Load and show calls return no outcome; it reaches
 * listeners through AdMgr.OnAdEvent. AdMgr calls Init only after AdHotFixManager.Init has
 * finished.
 */
namespace VexuSDK;

/// <summary>The advertisements of the native kit.</summary>
public sealed class AndroidAdMgr : IAdMgr
{
    static NativeHandle Ads => NativeHandle.Ads;

    public void Init()
    {
        // The configuration is handed over before Init, so that the kit has it when its
        // advertisements start.
        NativeHandle.Sdk.Call("SetAdConfig", JsonUtil.ToString(AndroidAdConfigAccessor.INSTANCE.GetAdConfig()));
        Ads.Call("Init");
    }

    public void LoadRewardAd(string placeId) => Ads.Call("LoadRewardAd", placeId);

    public void ShowRewardAd(string placeId) => Ads.Call("ShowRewardAd", placeId);

    public void LoadBannerAd(string placeId) => Ads.Call("LoadBannerAd", placeId);

    public void ShowBannerAd(string placeId) => Ads.Call("ShowBannerAd", placeId);

    public void HideBannerAd(string placeId) => Ads.Call("HideBannerAd", placeId);

    public void LoadInterAd(string placeId) => Ads.Call("LoadInterAd", placeId);

    public void ShowInterAd(string placeId) => Ads.Call("ShowInterAd", placeId);

    public void LoadNativeAd(string placeId) => Ads.Call("LoadNativeAd", placeId);

    public void ShowNativeAd(string placeId) => Ads.Call("ShowNativeAd", placeId);

    public void HideNativeAd(string placeId) => Ads.Call("HideNativeAd", placeId);

    public bool IsLoad(string placeId) => Ads.Call<bool>("IsLoad", placeId);

    public bool IsHighGroupLoaded(string placeId) => Ads.Call<bool>("IsHighGroupLoaded", placeId);
}
