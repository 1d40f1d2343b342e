namespace VexuSDK;

/// <summary>Loads and shows advertisements by placement. Outcomes arrive as events of <see cref="AdMgr"/>.</summary>
public interface IAdMgr
{
    void Init();

    void LoadRewardAd(string placeId);

    void ShowRewardAd(string placeId);

    void LoadBannerAd(string placeId);

    void ShowBannerAd(string placeId);

    void HideBannerAd(string placeId);

    void LoadInterAd(string placeId);

    void ShowInterAd(string placeId);

    void LoadNativeAd(string placeId);

    void ShowNativeAd(string placeId);

    void HideNativeAd(string placeId);

    bool IsLoad(string placeId);

    bool IsHighGroupLoaded(string placeId);
}
