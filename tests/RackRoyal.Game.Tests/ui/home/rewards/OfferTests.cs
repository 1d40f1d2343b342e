/*
 * Checks that coins and energy offered for advertisements arrive exactly once, however the player
 * leaves the offer. Tests open an offer at the table, watch or close the advertisement, then close
 * the screen, wait or restart, and compare the balance with the one noted at the start. A restart
 * loads the saved data again, so it shows whether a reward was stored and not merely displayed.
 * The timed gift and the rating prompt are followed over longer stretches with the game's clock or
 * repeated advertisements.
 */
namespace RackRoyal.Game.Tests.Rewards;

public class OfferTests
{
    /// <summary>
    /// Waits lets the screen close by itself, Closes taps it shut, Quits restarts at once, and
    /// HasNoCounter removes the coin counter before the reward comes.
    /// </summary>
    public enum Leaving
    {
        Waits,
        Closes,
        Quits,
        HasNoCounter,
    }

    [Theory]
    [InlineData(Leaving.Waits)]
    [InlineData(Leaving.Closes)]
    [InlineData(Leaving.Quits)]
    [InlineData(Leaving.HasNoCounter)]
    public void A_watched_advertisement_pays_its_coins_once_however_the_player_leaves(Leaving leaving)
    {
        using var game = TestGame.AtTable();
        var coins = game.Coins;
        game.Press<ResCoinUI>();
        game.Press("Collect");
        // An advertisement closed early pays nothing, and the offer must still be there to try
        // again.
        game.CloseAd();
        game.Run(3);
        Assert.Equal(coins, game.Coins);

        if (leaving == Leaving.HasNoCounter)
            ResCoinUI.mainUI!.Node.Destroy();
        game.Tap("Collect");
        game.WatchAd();
        // The reward event is sent a second time by hand, and must not pay again.
        AdMgr.OnAdEvent(AdType.REWARD, AdEventType.ON_AD_REWARDED, AdPlace.REWARD_AD_GOLD_VIEW, "");
        if (leaving == Leaving.Closes)
            game.TapClose();
        if (leaving != Leaving.Quits)
            game.RunUntil(() => !UIController.IsOpen(ViewId.GetGoldView));
        game.Restart();

        // The day's count of claims has to stand at one as well, or a repeated payment could hide
        // behind a correct balance.
        Assert.Equal((coins + 500, 1), (game.Coins, DataBase.Common.GetTodayGetNormalGoldCount()));
    }

    [Fact]
    public void Quitting_on_an_advertisement_that_has_run_to_its_end_still_pays_its_reward_once()
    {
        using var game = TestGame.AtTable();
        var coins = game.Coins;
        game.Press<ResCoinUI>();
        game.Press("Collect");
        game.RunUntil(() => game.IsAdShowing);
        // By now the advertisement has run out but nobody has closed it, so the restart is what
        // cuts in.
        game.Run(3.5);

        game.Restart();

        Assert.Equal((coins + 500, 1), (game.Coins, DataBase.Common.GetTodayGetNormalGoldCount()));
    }

    [Theory]
    [InlineData(ViewId.RPLuckyGiftView, "Collect", 0)]
    [InlineData(ViewId.RPLuckyGiftView, "Collect", 0.3)]
    [InlineData(ViewId.RpFreeCoinsPopView, "Just take these", 0.1)]
    public void Coins_still_on_their_way_are_paid_once_to_a_player_who_quits(ViewId screen, string button, double seconds)
    {
        using var game = TestGame.AtTable();
        game.Show(screen);
        var (coins, offered) = (game.Coins, game.AmountOnOffer);
        game.Tap(button);
        game.Run(seconds);
        // The coins are not yet in the balance while they fly, which shows that the restart falls
        // inside the gap being tested.
        Assert.Equal(coins, game.Coins);

        game.Restart();

        Assert.Equal(coins + offered, game.Coins);
    }

    [Fact]
    public void Energy_goes_past_its_cap_and_whoever_asked_for_it_hears_even_if_the_offer_is_closed_in_a_hurry()
    {
        using var game = TestGame.AtTable();
        // Adds whatever brings the energy to exactly 14, so that the offer's 5 carry it past the
        // cap of 15 to 19.
        DataBase.Item.IncreaseEnergy(14 - DataBase.Item.GetEnergyCount());
        var calls = 0;
        ResEnergyUI.OpenNormalEnergyView(() => calls++);
        game.WaitFor(ViewId.GetEnergyView);

        game.Tap("Collect");
        game.WatchAd();
        // A repeated "Collect" and a close follow at once, and the callback must still run once.
        game.Tap("Collect");
        game.TapClose();
        game.Run(2);

        Assert.Contains("19/15", game.Texts);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_timed_gift_pays_double_and_then_makes_the_player_wait_across_a_restart()
    {
        using var game = TestGame.AtTable();
        var coins = game.Coins;
        game.Press("Gift");
        game.Tap("Collect ×2");
        game.WatchAd();
        game.Run(0.6);
        Assert.Equal(coins + 300, game.Coins);
        Assert.DoesNotContain("Gift", game.Texts);

        game.Restart(() => game.Time.Advance(TimeSpan.FromMinutes(9)));
        game.Press<HomeFreeCoinBtn>();
        // Nine minutes on, less than a minute of the wait is left, so the button shows a time in
        // the fifties of seconds. Pressing it must neither open the offer nor pay.
        game.Press(game.Texts.Last(text => text.StartsWith("00:00:5", StringComparison.Ordinal)));
        Assert.DoesNotContain("Collect ×2", game.Texts);
        Assert.Equal(coins + 300, game.Coins);

        game.Time.Advance(TimeSpan.FromMinutes(1));
        game.Run(0.6);
        Assert.Contains("Collect ×2", game.Texts);
        Assert.Contains("Gift", game.Texts);
    }

    [Fact]
    public void The_sliding_counter_counts_to_its_value_and_leaves()
    {
        using var game = TestGame.AtTable();
        game.Show(ViewId.ResPopView, new ResPopViewModel { energyStartValue = 3, energyEndValue = 8 });
        game.Run(0.9);
        Assert.Contains("8/15", game.Texts);

        // The count is done within 0.9 seconds, and the view is gone a second after that.
        game.Run(1);
        Assert.False(UIController.IsOpen(ViewId.ResPopView));
    }

    /// <summary>
    /// Without an answer the prompt returns after the sixth advertisement, while an answer after
    /// the third ends it. Two stars lead to a feedback mail and five to the rating page.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 3, 6 }, null)]
    [InlineData(2, new[] { 3 }, "mailto:feedback@example.com?subject=RackRoyal%20-%20Five-star%20feedback")]
    [InlineData(5, new[] { 3 }, "https://example.com/rackroyal/rate")]
    public void The_rating_prompt_follows_the_third_and_sixth_advertisement_until_it_is_answered(int stars, int[] expected, string? link)
    {
        using var game = TestGame.Launch();
        game.WaitForAdsAndTurn();
        var coins = game.Coins;
        List<int> asked = [];
        for (var watched = 1; watched <= 7; watched++)
        {
            game.Press<ResEnergyUI>();
            game.Tap("Collect");
            game.WatchAd();
            game.Run(2);
            if (Stage.Find<FiveStarGuideView>() is not { } prompt)
                continue;

            asked.Add(watched);
            // Stars are counted from 1 and the list from 0.
            if (stars > 0)
                game.Tap(prompt.starList[stars - 1]);
            game.Tap(stars > 0 ? "Rate" : "Later");
            game.Run(Pointer.SettleSeconds);
        }

        Assert.Equal(expected, asked);
        // SingleOrDefault gives null when no link was opened and throws when there are several, so
        // a link opened twice fails here too.
        Assert.Equal(link, game.Host.OpenedLinks.SingleOrDefault()?.AbsoluteUri);
        game.Restart();
        Assert.Equal(coins + (stars > 0 ? 500 : 0), game.Coins);
        Assert.False(DataBase.Common.CheckShowFiveStarView());
    }
}
