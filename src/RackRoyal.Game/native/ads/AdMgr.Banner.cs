/*
 * Keeps a banner fresh through a single timer shared by all placements, so showing a second
 * placement takes the refresh over from the first.
 */
namespace VexuSDK;

public sealed partial class AdMgr
{
    const int BannerRefreshMs = 60_000;
    const int NoTask = -1;

    public int bannerRefreshTaskId { get; private set; } = NoTask;

    public void LoadBannerAd(string placeId) => AD_MGR.LoadBannerAd(placeId);

    /// <summary>Shows a banner, and a fresh one every minute until it is hidden.</summary>
    public void ShowBannerAd(string placeId)
    {
        DataBase.Ad.AddDailyAdRequireRecord(placeId);
        AD_MGR.ShowBannerAd(placeId);
        // The old timer must go before its id is overwritten, since nothing could delete it
        // afterwards. Each tick passes here too and replaces its own timer.
        StopBannerRefresh();
        bannerRefreshTaskId = GameTaskUtil.INSTANCE.AddTimeTask(() => ShowBannerAd(placeId), BannerRefreshMs, -1, PeTimeEnum.MILLISECOND);
    }

    public void HideBannerAd(string placeId)
    {
        // Stopped first, so that no later tick shows the banner again.
        StopBannerRefresh();
        AD_MGR.HideBannerAd(placeId);
    }

    void StopBannerRefresh()
    {
        if (bannerRefreshTaskId != NoTask)
            GameTaskUtil.DeleteTask(bannerRefreshTaskId);
        bannerRefreshTaskId = NoTask;
    }
}
