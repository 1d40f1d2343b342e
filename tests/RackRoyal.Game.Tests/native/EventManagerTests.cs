/*
 * Checks what EventManager and AdMgr report about screens, counters, milestones and logins, as
 * read back from the game's recorded events, user properties and attribution tokens. Time is moved
 * by hand through _game.Time, and the private Restart advances it while the game is down and then
 * initialises the analytics again. Several tests restart in the middle to show that counters and
 * fired milestones are kept on disk and not just in memory.
 */
using static CueSolo.NativeCore.PropertyPlace;

namespace RackRoyal.Game.Tests.Native;

public sealed class EventManagerTests : IDisposable
{
    readonly TestGame _game = TestGame.Bare().WithData();

    /// <summary>
    /// The game field is set before this body runs, so Init finds the game and its data ready.
    /// </summary>
    public EventManagerTests() => Analytics.Init();

    static EventManager Analytics => EventManager.INSTANCE;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_screen_reports_its_opening_its_buttons_and_how_long_it_stayed()
    {
        _game.Await(UIController.Open(ViewId.AdFailPop));
        _game.Run(2);
        Analytics.LogButtonClick(ButtonPlace.GetButtonName(ButtonName.map_item_button), ViewId.HomeView, "7");
        Analytics.LogButtonClick(ButtonPlace.map_item_button, ViewId.AdFailPop);
        _game.Tap("OK");

        // The last four events are the opening, the two clicks and the closing; anything recorded
        // earlier is left out. One click names its button through GetButtonName and the other
        // through the constant, and both must give the same text.
        var events = _game.Events()[^4..];
        Assert.Equal(
            ["viewId loadTime", "viewId buttonName extra fps", "viewId buttonName extra", "viewId stayTime"],
            events.Select(sent => string.Join(' ', sent.Keys)));
        Assert.Equal(["AdFailPop", "HomeView", "AdFailPop", "AdFailPop"], events.Select(sent => sent["viewId"]));
        Assert.Equal(["map_level_item", "map_level_item"], _game.ButtonClicks());
        Assert.Equal(2, (double)events[^1].Payload["stayTime"]!, tolerance: 0.1);
    }

    [Fact]
    public void Counts_go_to_the_first_day_then_to_today_which_a_new_day_clears_and_always_to_the_total()
    {
        // Reads the first-day, today and total counts in that order; null means that the property
        // has not been set.
        IEnumerable<string?> Counts() =>
            new[] { vexu_first_day_battle_count, vexu_today_battle_count, vexu_total_battle_count }.Select(_game.UserProperty);

        // Day one counts 1 for the first day and the total. Day two adds 2 to today and the total,
        // making 3. Day three counts nothing, yet its start sets today back to "0".
        Analytics.LogBattleCountAdd(1);
        Assert.Equal(["1", null, "1"], Counts());

        Restart(after: TimeSpan.FromDays(1));
        Analytics.LogBattleCountAdd(2);
        Assert.Equal(["1", "2", "3"], Counts());

        Restart(after: TimeSpan.FromDays(1));
        Assert.Equal(["1", "0", "3"], Counts());
    }

    [Fact]
    public void A_coin_milestone_fires_once_it_is_passed_and_never_again()
    {
        IEnumerable<string> Reached() =>
            _game.Events().Select(sent => sent.Name).Where(name => name.Contains("_reach_", StringComparison.Ordinal));

        // Tops the lifetime coins up to exactly 200,000, which must not fire: a milestone has to
        // be passed, not just met.
        DataBase.Item.IncreaseCoin(200_000 - DataBase.Item.GetItemCount(ItemType.HISTORY_COIN, 1));
        Assert.Empty(Reached());

        // The total becomes 300,001 and passes two milestones in one step. The restart and one
        // more coin then show that neither fires again.
        DataBase.Item.IncreaseCoin(100_001);
        Restart(after: TimeSpan.Zero);
        DataBase.Item.IncreaseCoin(1);
        Assert.Equal(["vexu_user_coin_reach_200000", "vexu_user_coin_reach_300000"], Reached());
    }

    [Fact]
    public void The_twentieth_and_the_hundred_and_first_rewarded_advertisement_are_each_reported_once()
    {
        void Show(int count)
        {
            for (var i = 0; i < count; i++)
                AdMgr.OnAdEvent(AdType.REWARD, AdEventType.ON_AD_SHOWED, AdPlace.REWARD_AD_GOLD_VIEW, "");
        }

        // A hundred showings are not enough. The 101st reports, and the 102nd shows that it does
        // so once.
        Show(100);
        Assert.Empty(_game.Events("vexu_user_reward_ad_reach_100"));
        Show(2);

        Assert.Single(_game.Events("vexu_user_reward_ad_reach_100"));
        Assert.Equal("102", _game.UserProperty(vexu_ad_reward_show));
        var shows = Enumerable.Repeat(AttributionTokens.RewardAdShow, 102).ToList();
        // Nineteen ordinary tokens come first, so the special token is sent just before the one
        // for the twentieth showing.
        shows.Insert(19, AttributionTokens.TwentiethRewardAd);
        Assert.Equal(shows, _game.AttributionTokens());
    }

    [Fact]
    public void The_second_day_login_is_sent_at_the_first_start_after_local_midnight_and_only_then()
    {
        // The clock starts at 10:00 UTC, which is 23:00 here.
        _game.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(13), null, null));
        List<int> sent = [];
        // From 23:00 the starts fall at 23:50, 23:59, 00:10 and, 33 hours 20 minutes later, 09:30
        // the day after. The login count is cumulative, so it rises to 1 at the third and stays
        // there.
        foreach (var minutes in new[] { 50, 9, 11, 2000 })
        {
            Restart(after: TimeSpan.FromMinutes(minutes));
            AdjustMgr.INSTANCE.DoTrackLogin();
            sent.Add(_game.AttributionTokens().Count(token => token == AttributionTokens.SecondDayLogin));
        }

        Assert.Equal([0, 0, 1, 1], sent);
    }

    /// <summary>
    /// Advances the clock between the two runs, so the next start sees the time as already passed.
    /// Init must be called again after each restart.
    /// </summary>
    void Restart(TimeSpan after)
    {
        _game.RestartWithData(() => _game.Time.Advance(after));
        Analytics.Init();
    }
}
