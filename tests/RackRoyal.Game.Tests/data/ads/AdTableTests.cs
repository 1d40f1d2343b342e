namespace RackRoyal.Game.Tests.Data;

public class AdTableTests
{
    static AdTable Ads => DataBase.Ad;

    [Fact]
    public void Requests_and_shows_are_counted_by_the_type_in_their_placement()
    {
        using var game = TestGame.Bare().WithData();
        foreach (var place in new[] { "INTER_AD_WITHOUT_REWARD_AD", "REWARD_AD_REWARD_RP_MORE_COIN", "REWARD_AD_GOLD_VIEW", "ELSEWHERE" })
        {
            Ads.AddDailyAdRequireRecord(place);
            Ads.OnAdCallBack(new(AdTable.GetAdTypeByAdPlace(place), AdEventType.ON_AD_SHOWED, place));
        }

        game.RestartWithData();
        AdType[] types = [AdType.NONE, AdType.REWARD, AdType.INTER, AdType.BANNER];
        Assert.Equal([0, 2, 1, 0], types.Select(Ads.GetAdTypeRequireCount));
        Assert.Equal([1, 2, 1, 0], types.Select(Ads.GetAdTypeShowCount));
    }

    [Theory]
    [InlineData(AdType.REWARD, false)]
    [InlineData(AdType.INTER, false)]
    [InlineData(AdType.BANNER, true)]
    public void An_interstitial_waits_five_minutes_from_the_start_or_the_last_full_screen_advertisement(AdType closed, bool mayFollow)
    {
        using var game = TestGame.Bare().WithData();
        game.Time.Advance(TimeSpan.FromSeconds(299));
        Assert.False(Ads.CheckShowInterAd());
        game.Time.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Ads.CheckShowInterAd());

        Ads.OnAdCallBack(new(closed, AdEventType.ON_AD_CLOSED, ""));
        Assert.Equal(mayFollow, Ads.CheckShowInterAd());
    }

    [Theory]
    [InlineData(13, true)]
    [InlineData(15, false)]
    public void The_high_price_limit_is_lifted_on_a_later_day_for_a_type_that_never_loaded(int hoursAway, bool isLimited)
    {
        using var game = TestGame.Bare().WithData();
        Ads.OnAdCallBack(new(AdType.INTER, AdEventType.ON_AD_LOADED, ""));
        game.ComeBackAfter(TimeSpan.FromHours(hoursAway));
        Assert.Equal((isLimited, true), (Ads.GetHighGroupLimitState(AdType.REWARD), Ads.GetHighGroupLimitState(AdType.INTER)));
    }

    [Fact]
    public void A_downloaded_configuration_replaces_the_shipped_one_only_if_it_is_whole_and_all_of_it_is_rows()
    {
        const string groups = """[{"id":"g"}]""";
        using var game = TestGame.Bare().WithPatch(Config.GetAssetId("Pve_AdGroupConfig", "AdConfig/Android"), groups)
            .WithPatch(Config.GetAssetId("Pve_AdKeyConfig", "AdConfig/Android"), "<html>").WithData();
        var accessor = AndroidAdConfigAccessor.INSTANCE;
        game.Await(accessor.NativeInit());
        Assert.Equal(groups, accessor.GetAdGroupConfig());
        Assert.StartsWith("[", accessor.GetAdKeyConfig(), StringComparison.Ordinal);

        var downloaded = new NativeAdConfig { adKeyConfig = """[{"id":"k"}]""", adSettingConfig = "[]", adCacheConfig = "[]" };
        foreach (var refused in new[] { downloaded with { adCacheConfig = "" }, downloaded with { adSettingConfig = "<html>" },
                     downloaded with { adGroupConfig = "[1]" }, downloaded with { adKeyConfig = "{}" } })
        {
            accessor.DoUpdateConfig(refused);
            Assert.Equal(groups, accessor.GetAdGroupConfig());
        }

        accessor.DoUpdateConfig(downloaded);
        Assert.Equal(downloaded, accessor.GetAdConfig());
    }
}
