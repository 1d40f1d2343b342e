/*
 * Drives AdMgr through a bare game with data and checks the exact order of the events that
 * listeners hear. The constructor starts the native side and returns once the gold reward
 * placement has loaded, so tests can show that one at once, while the lucky gift is still loading.
 * NativeSteps.Follow records one placement's events, and _game.Run moves the game's time, so the
 * waits are given in seconds. Reward cards, interstitials, banners and the skip switch are each
 * covered.
 */
using static CueSolo.NativeCore.AdPlace;
using static VexuSDK.AdEventType;

namespace RackRoyal.Game.Tests.Native;

public sealed class AdTests : IDisposable
{
    /// <summary>
    /// The three events that open a showing, in order. Tests splice them into longer expected
    /// lists.
    /// </summary>
    static readonly AdEventType[] Shown = [ON_AD_SHOWED, ON_AD_IMPRESSION, ON_AD_REVENUE_PAINED];

    readonly TestGame _game = TestGame.Bare().WithData();

    public AdTests() => _game.StartNative();

    static AdMgr Ads => AdMgr.INSTANCE;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_card_watched_to_its_end_pays_once_while_the_game_stands_still()
    {
        var heard = NativeSteps.Follow(REWARD_AD_GOLD_VIEW);
        Ads.ShowRewardAd(REWARD_AD_GOLD_VIEW);
        // The frame counter must be the same after ten seconds, which shows that the game is
        // paused under the card. Not even the opening events are heard until the card ends.
        var frame = Clock.Frame;
        _game.Run(10);

        Assert.Contains("Advertisement stand-in", _game.Texts);
        Assert.Equal(frame, Clock.Frame);
        Assert.Empty(heard);

        _game.Tap("Get reward");

        Assert.Equal([.. Shown, ON_AD_REWARDED, ON_AD_CLOSED], heard);
        Assert.Empty(_game.Events(EventPlace.vexu_window_open));
        Assert.Equal(
            """{"adType":"rewardAd","eventType":"OnAdClickRequire","adPlaceId":"REWARD_AD_GOLD_VIEW"}""",
            Assert.Single(_game.Events(EventPlace.vexu_ad_event)).Payload.ToJsonString());
        Assert.Equal([AttributionTokens.RewardAdClick, AttributionTokens.RewardAdShow], _game.AttributionTokens());
    }

    [Fact]
    public void A_card_closed_early_pays_nothing_then_or_later()
    {
        var heard = NativeSteps.Follow(REWARD_AD_GOLD_VIEW);
        Ads.ShowRewardAd(REWARD_AD_GOLD_VIEW);
        // The card is closed before its reward is due, and the five further seconds show that no
        // late ON_AD_REWARDED follows.
        _game.Run(2.9);
        _game.CloseAd();
        _game.Run(5);

        Assert.Equal([.. Shown, ON_AD_CLOSED], heard);
    }

    [Fact]
    public void A_load_that_never_comes_gives_input_back_after_five_seconds()
    {
        var taps = 0;
        var button = Buttons.Primary("Play", () => taps++);
        // This button counts the taps that get through. Order 9 on the pop-up canvas's camera
        // gives the test its own place to tap while the loading view is open.
        Stage.Spawn(new Canvas(UIRoot.Instance.uiPopCanvas.Camera) { Order = 9 }).Holding(button);
        var heard = NativeSteps.Follow(REWARD_AD_LUCKY_GIFT);

        Ads.ShowRewardAd(REWARD_AD_LUCKY_GIFT);
        // 4.9 seconds is just inside the wait, so this tap is swallowed. The 0.2 seconds below
        // bring it to 5.1, the view closes, and the second tap is the one counted.
        _game.Run(4.9);
        _game.Tap(button);
        Assert.Contains("Loading video", _game.Texts);
        Assert.Equal([ON_AD_LOADING], heard);

        _game.Run(0.2);
        _game.Tap(button);
        Assert.Equal([ON_AD_LOADING, ON_AD_SHOW_FAILED], heard);
        Assert.False(UIController.IsOpen(ViewId.ADLoadingView));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void The_lucky_gift_takes_three_minutes_to_load_and_again_to_reload_and_is_shown_the_moment_it_comes()
    {
        // Reads the placement names from AdPlace by reflection, so a placement added there must
        // also be loaded at this point or the assertion fails.
        var placements = typeof(AdPlace).GetFields().Select(field => field.Name);
        Assert.Equal([REWARD_AD_LUCKY_GIFT], placements.Where(place => !Ads.IsLoad(place)));

        var heard = NativeSteps.Follow(REWARD_AD_LUCKY_GIFT);
        // Asking at 177 seconds keeps the wait under its five-second limit: the card is still
        // absent at 179.5 and showing at 180.5.
        _game.Run(177);
        Ads.ShowRewardAd(REWARD_AD_LUCKY_GIFT);
        _game.Run(2.5);
        Assert.False(_game.IsAdShowing);
        _game.Run(1);
        Assert.True(_game.IsAdShowing && Pointer.Enabled && !UIController.IsOpen(ViewId.ADLoadingView));

        _game.WatchAd();
        Assert.Equal([ON_AD_LOADING, .. Shown, ON_AD_REWARDED, ON_AD_CLOSED], heard);
        // The reload is bracketed after the card has been watched: not ready at 175 seconds, ready
        // at 178.
        _game.Run(175);
        Assert.False(Ads.IsLoad(REWARD_AD_LUCKY_GIFT));
        _game.Run(3);
        Assert.True(Ads.IsLoad(REWARD_AD_LUCKY_GIFT));
    }

    [Fact]
    public void An_interstitial_holds_the_screen_for_a_second_and_lets_no_other_in()
    {
        var (first, second) = (NativeSteps.Follow(INTER_AD_START_UP), NativeSteps.Follow(INTER_AD_BATTLE_RESULT));
        Ads.ShowInterAd(INTER_AD_START_UP);
        Ads.ShowInterAd(INTER_AD_BATTLE_RESULT);
        // A tap on the close button at 0.9 seconds must do nothing, because the card cannot be
        // closed before a full second.
        _game.Run(0.9);
        _game.Tap(new Vector2(684, 64));
        Assert.True(_game.IsAdShowing);

        // Completes the second and adds the pointer's settling time, without which the tap could
        // come too early to count.
        _game.Run(0.1 + Pointer.SettleSeconds);
        _game.Tap(new Vector2(684, 64));
        Assert.Equal([.. Shown, ON_AD_CLOSED], first);
        Assert.Equal([ON_AD_SHOW_FAILED], second);
    }

    [Fact]
    public void An_interstitial_that_is_not_there_fails_at_once_and_its_load_says_why()
    {
        List<VexuAdCallBack> heard = [];
        AdMgr.AddListener(AdType.INTER, heard.Add);

        Ads.ShowInterAd("INTER_AD_NOWHERE");
        // The failed showing is reported inside the call. The reason the load failed arrives a
        // step later, as the second entry.
        Assert.Equal(ON_AD_SHOW_FAILED, Assert.Single(heard).eventType);
        _game.Step();

        Assert.Equal(new VexuAdLoadFailedMsg(204, "The placement is not enabled."), heard[1].msg);
    }

    [Fact]
    public void A_banner_lies_over_the_running_game_and_is_renewed_each_minute_until_it_is_hidden()
    {
        var heard = NativeSteps.Follow(BANNER_AD_HOME_BOTTOM);
        Ads.ShowBannerAd(BANNER_AD_HOME_BOTTOM);
        // Showings fall at 0, 60 and 120 seconds, so 121 seconds give three. Each renewal replaces
        // the last, which is why the text is found once.
        _game.Run(121);
        Assert.Single(_game.Texts, "Advertisement stand-in");
        _game.Tap("Advertisement stand-in");

        Ads.HideBannerAd(BANNER_AD_HOME_BOTTOM);
        // A fourth showing would have been due at 180 seconds, and this run passes it, so its
        // absence proves that hiding stops the renewal.
        _game.Run(61);

        Assert.Equal([.. Shown, .. Shown, .. Shown, ON_AD_CLICKED, ON_AD_CLOSED], heard);
        Assert.Equal(3, DataBase.Ad.GetAdTypeRequireCount(AdType.BANNER));
        Assert.Empty(_game.Texts);
    }

    [Fact]
    public void The_skip_switch_grants_before_the_call_returns_and_can_be_turned_off_again()
    {
        var heard = NativeSteps.Follow(REWARD_AD_LUCKY_GIFT);
        // RefreshAdMgr has to follow the change of the setting for it to take effect. The lucky
        // gift has not loaded yet, but the grant is heard before ShowRewardAd returns, with no
        // impression or revenue event.
        DataBase.System.SkipAd = true;
        AdMgr.RefreshAdMgr();
        Ads.ShowRewardAd(REWARD_AD_LUCKY_GIFT);
        Assert.Equal([ON_AD_SHOWED, ON_AD_REWARDED, ON_AD_CLOSED], heard);

        DataBase.System.SkipAd = false;
        AdMgr.RefreshAdMgr();
        Ads.ShowRewardAd(REWARD_AD_GOLD_VIEW);
        Assert.True(_game.IsAdShowing);
    }
}
