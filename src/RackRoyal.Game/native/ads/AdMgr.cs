namespace VexuSDK;

/// <summary>The one door to advertisements: counts and reports each request, and bridges the wait for one that is not loaded.</summary>
public sealed partial class AdMgr : IAdMgr
{
    const int RewardWaitSeconds = 5;

    IAdMgr _backend = new AndroidAdMgr();
    bool _highQualityShow;

    public static AdMgr INSTANCE => App.State<AdMgr>();

    public static IAdMgr AD_MGR
    {
        get => INSTANCE._backend;
        internal set => INSTANCE._backend = value;
    }

    /// <summary>What <see cref="EditorAdMgr"/> says of the high-price group.</summary>
    public static bool highQualityShow
    {
        get => INSTANCE._highQualityShow;
        set => INSTANCE._highQualityShow = value;
    }

    /// <summary>Chooses the backend anew, by the developer's switch that skips advertisements.</summary>
    public static void RefreshAdMgr() => AD_MGR = DataBase.System.SkipAd ? new EditorAdMgr() : new AndroidAdMgr();

    /// <summary>Returns at once; the backend starts when the remote settings have been asked for.</summary>
    public void Init() => Start().Forget();

    public void LoadRewardAd(string placeId) => AD_MGR.LoadRewardAd(placeId);

    /// <summary>Shows a rewarded advertisement, waiting a moment for one that is not loaded yet.</summary>
    /// <returns>A task that ends with the advertisement: when it has closed, or failed to show.</returns>
    public Task ShowRewardAd(string placeId)
    {
        var ended = Showing(AdType.REWARD, placeId);
        RecordRequest(AdType.REWARD, placeId);
        if (IsLoad(placeId))
            AD_MGR.ShowRewardAd(placeId);
        else
            WaitForRewardAd(placeId).Forget();
        return ended;
    }

    public void LoadInterAd(string placeId) => AD_MGR.LoadInterAd(placeId);

    /// <inheritdoc cref="ShowRewardAd"/>
    public Task ShowInterAd(string placeId)
    {
        var ended = Showing(AdType.INTER, placeId);
        RecordRequest(AdType.INTER, placeId);
        if (IsLoad(placeId))
        {
            AD_MGR.ShowInterAd(placeId);
            return ended;
        }

        OnAdEvent(AdType.INTER, AdEventType.ON_AD_SHOW_FAILED, placeId, "");
        LoadInterAd(placeId);
        return ended;
    }

    void IAdMgr.ShowRewardAd(string placeId) => ShowRewardAd(placeId);

    void IAdMgr.ShowInterAd(string placeId) => ShowInterAd(placeId);

    public void LoadNativeAd(string placeId) => AD_MGR.LoadNativeAd(placeId);

    public void ShowNativeAd(string placeId)
    {
        DataBase.Ad.AddDailyAdRequireRecord(placeId);
        AD_MGR.ShowNativeAd(placeId);
    }

    public void HideNativeAd(string placeId) => AD_MGR.HideNativeAd(placeId);

    public bool IsLoad(string placeId) => AD_MGR.IsLoad(placeId);

    public bool IsHighGroupLoaded(string placeId) => true;

    /// <summary>Whether a button that offers this placement should be shown.</summary>
    public bool CheckShowHighGroupBtn(string placeId) =>
        DataBase.Ad.GetHighGroupLimitState(AdTable.GetAdTypeByAdPlace(placeId)) || IsLoad(placeId);

    static async Task Start()
    {
        await AdHotFixManager.Init();
        AD_MGR.Init();
    }

    static void RecordRequest(AdType type, string placeId)
    {
        EventManager.INSTANCE.LogAdEvent(type, AdEventType.ON_AD_CLICK_REQUIRE, placeId);
        DataBase.Ad.AddDailyAdRequireRecord(placeId);
    }

    async Task WaitForRewardAd(string placeId)
    {
        await UIController.Open(ViewId.ADLoadingView);
        Pointer.Enabled = false;
        try
        {
            OnAdEvent(AdType.REWARD, AdEventType.ON_AD_LOADING, placeId, "");
            LoadRewardAd(placeId);
            for (var second = 0; second < RewardWaitSeconds; second++)
            {
                await Wait.Seconds(1);
                if (IsLoad(placeId))
                {
                    AD_MGR.ShowRewardAd(placeId);
                    return;
                }
            }

            OnAdEvent(AdType.REWARD, AdEventType.ON_AD_SHOW_FAILED, placeId, "");
        }
        finally
        {
            Pointer.Enabled = true;
            UIController.Close(ViewId.ADLoadingView);
        }
    }
}
