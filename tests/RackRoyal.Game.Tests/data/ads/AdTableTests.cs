/*
 * Tests the bookkeeping of advertisements and the choice of their configuration. The first tests
 * feed events to the table, move the game's clock or restart its data, and read the counts and
 * limits back. The later ones offer the accessor downloaded sets of four texts, at the start or
 * while it runs, and check that it takes a set whole or keeps the one it has.
 */
namespace RackRoyal.Game.Tests.Data;

public class AdTableTests
{
    /// <summary>
    /// Looked up at each use, so that after a restart the tests read the table then in force, not
    /// one kept from before.
    /// </summary>
    static AdTable Ads => DataBase.Ad;

    [Fact]
    public void Requests_and_shows_are_counted_by_the_type_in_their_placement()
    {
        using var game = TestGame.Bare().WithData();
        // The start of the name decides: the first place counts as INTER although REWARD_AD occurs
        // later in it. ELSEWHERE has no type, and its show is counted under NONE but its request
        // is not.
        foreach (var place in new[] { "INTER_AD_WITHOUT_REWARD_AD", "REWARD_AD_REWARD_RP_MORE_COIN", "REWARD_AD_GOLD_VIEW", "ELSEWHERE" })
        {
            Ads.AddDailyAdRequireRecord(place);
            Ads.OnAdCallBack(new(AdTable.GetAdTypeByAdPlace(place), AdEventType.ON_AD_SHOWED, place));
        }

        // The counts are read after a restart, so they must have been saved.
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
        // One second short of the five minutes, then exactly on them, which is already enough.
        game.Time.Advance(TimeSpan.FromSeconds(299));
        Assert.False(Ads.CheckShowInterAd());
        game.Time.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Ads.CheckShowInterAd());

        // A closed reward or interstitial starts the wait again at this moment; a banner leaves it
        // as it was.
        Ads.OnAdCallBack(new(closed, AdEventType.ON_AD_CLOSED, ""));
        Assert.Equal(mayFollow, Ads.CheckShowInterAd());
    }

    [Theory]
    [InlineData(13, true)]
    [InlineData(15, false)]
    public void The_high_price_limit_is_lifted_on_a_later_day_for_a_type_that_never_loaded(int hoursAway, bool isLimited)
    {
        using var game = TestGame.Bare().WithData();
        // Only INTER has loaded, so its limit must hold in both cases while that of REWARD depends
        // on the day.
        Ads.OnAdCallBack(new(AdType.INTER, AdEventType.ON_AD_LOADED, ""));
        // The date changes between 13 and 15 hours after the start of the test, so the first case
        // stays within the day.
        game.ComeBackAfter(TimeSpan.FromHours(hoursAway));
        Assert.Equal((isLimited, true), (Ads.GetHighGroupLimitState(AdType.REWARD), Ads.GetHighGroupLimitState(AdType.INTER)));
    }

    /// <summary>Downloaded copies of the four files; null leaves a file without one.</summary>
    [Theory]
    [InlineData("""[{"id":"k"}]""", "[]", "[]", """[{"id":"g"}]""", true)]
    [InlineData("""[{"id":"k"}]""", "[]", "[]", null, true)]
    [InlineData(null, null, null, """[{"id":"g"}]""", false)]
    [InlineData("<html>", "[]", "[]", """[{"id":"g"}]""", false)]
    [InlineData("{}", "[]", "[]", """[{"id":"g"}]""", false)]
    [InlineData("""[{"id":"k"}]""", "[]", "[]", "[1]", false)]
    public void Downloaded_copies_serve_only_as_a_whole_set_of_rows_and_else_the_shipped_set_serves_whole(
        string? keys, string? settings, string? caching, string? groups, bool isTaken)
    {
        const string folder = "AdConfig/Android";
        using var game = TestGame.Bare();
        // A missing copy is an empty text here, to match what the accessor returns when it takes a
        // set without groups. The group file is the one that may be missing.
        var copies = new NativeAdConfig
        {
            adKeyConfig = keys ?? "",
            adSettingConfig = settings ?? "",
            adCacheConfig = caching ?? "",
            adGroupConfig = groups ?? "",
        };
        foreach (var (name, text) in new[] { ("Pve_AdKeyConfig", keys), ("Pve_AdSettingConfig", settings),
                     ("Pve_AdCacheConfig", caching), ("Pve_AdGroupConfig", groups) })
        {
            if (text is not null)
                game.WithPatch(Config.GetAssetId(name, folder), text);
        }

        // The copies must be written first, as they are picked up at this start.
        game.WithData();
        var accessor = AndroidAdConfigAccessor.INSTANCE;
        // Read with the Local load type, so the shipped texts come back even where a copy has been
        // left.
        var shipped = game.Await(Shipped(folder));
        game.Await(accessor.NativeInit());

        Assert.True(AdConfigAccessor.IsUsable(shipped));
        // The sets are compared by their texts, so a mixture of copies and shipped files would
        // equal neither.
        Assert.Equal(isTaken ? copies : shipped, accessor.GetAdConfig());
    }

    [Fact]
    public void A_set_handed_over_later_replaces_the_texts_in_force_only_if_it_is_whole_and_all_of_it_is_rows()
    {
        using var game = TestGame.Bare().WithData();
        var accessor = AndroidAdConfigAccessor.INSTANCE;
        game.Await(accessor.NativeInit());
        var shipped = accessor.GetAdConfig();
        Assert.True(AdConfigAccessor.IsUsable(shipped) && AdConfigAccessor.IsUsable(game.Await(Shipped("AdConfig/iOS"))));

        var downloaded = new NativeAdConfig { adKeyConfig = """[{"id":"k"}]""", adSettingConfig = "[]", adCacheConfig = "[]" };
        // Each refused set spoils one text of a good one: missing, not JSON, an array of something
        // other than rows, or an object in place of an array.
        foreach (var refused in new[] { downloaded with { adCacheConfig = "" }, downloaded with { adSettingConfig = "<html>" },
                     downloaded with { adGroupConfig = "[1]" }, downloaded with { adKeyConfig = "{}" } })
        {
            accessor.DoUpdateConfig(refused);
            // Checked after each refusal, so that no part of a bad set stays behind.
            Assert.Equal(shipped, accessor.GetAdConfig());
        }

        // This set names no groups and is still whole.
        accessor.DoUpdateConfig(downloaded);
        Assert.Equal(downloaded, accessor.GetAdConfig());
    }

    static async Task<NativeAdConfig> Shipped(string folder)
    {
        // A file that cannot be found becomes an empty text, which IsUsable then judges.
        async Task<string> Text(string name) =>
            await Service.Loader.LoadStringAsync(Config.GetAssetId(name, folder), AssetLoadType.Local) ?? "";
        return new NativeAdConfig
        {
            adKeyConfig = await Text("Pve_AdKeyConfig"),
            adSettingConfig = await Text("Pve_AdSettingConfig"),
            adCacheConfig = await Text("Pve_AdCacheConfig"),
            adGroupConfig = await Text("Pve_AdGroupConfig"),
        };
    }
}
