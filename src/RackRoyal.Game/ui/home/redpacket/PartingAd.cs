namespace RackRoyal.Game.UI.Home;

/// <summary>The interstitial that may follow a gift screen.</summary>
static class PartingAd
{
    public static void TryShow()
    {
        if (DataBase.Ad.CheckShowInterAd())
            AdMgr.INSTANCE.ShowInterAd(AdPlace.INTER_AD_WITHOUT_REWARD_AD);
    }
}
