/*
 * Tests the coin rewards and waits kept in DataBase.Common: timed gifts, withdrawals and their
 * queue, advertisement gifts, the lucky wheel and the rating prompt. The tests set tables, tuning
 * or saved files before WithData, then call the methods and move the game's clock by Time.Advance
 * or ComeBackAfter. That clock decides whether a wait is over, so no test has to wait in real
 * time. Random results are checked by ranges over many draws.
 */
namespace RackRoyal.Game.Tests.Data;

public class EconomyTests
{
    const string Steps = """[{"id":1,"CoinAmount":100000},{"id":2,"CoinAmount":500000},{"id":3,"CoinAmount":900000,"CountCode":"ZZ"}]""";

    static CommonTable Common => DataBase.Common;

    static TimeFilterTable Time => DataBase.TimeFilter;

    [Fact]
    public void The_timed_gift_is_ready_at_first_and_again_after_its_wait()
    {
        using var game = TestGame.Bare().WithTuning("").WithData();
        Assert.True(Common.CheckCanGetTimingGold());
        Common.GetTimingGold();
        game.Time.Advance(TimeSpan.FromMilliseconds(599_999));
        // 599,999 ms into the 600,000 ms wait, 1 ms is left and the gift is still refused.
        Assert.Equal((false, 1), (Common.CheckCanGetTimingGold(), Common.GetNextTimingGoldLessTime()));
        game.Time.Advance(TimeSpan.FromMilliseconds(1));
        Assert.True(Common.CheckCanGetTimingGold());
    }

    [Fact]
    public void Withdrawals_come_back_to_the_wallet_after_a_day_even_with_the_game_closed()
    {
        using var game = TestGame.Bare().WithTable("RedPacketConfig", Steps).WithData();
        // A second request for step 1 is refused while the first is pending.
        Assert.Equal([true, false, true, true], new[] { 1, 1, 2, 3 }.Select(Common.DoWithdrawal).ToList());
        game.ComeBackAfter(TimeSpan.FromHours(23.9));
        game.Run(1.1);
        // The 600,000 held are steps 1 and 2; the 900,000 of step 3, the row with a CountCode, are
        // not counted.
        Assert.Equal((0, 600_000, 3), (DataBase.Item.GetCoinCount(), Common.GetWithdrawUsingCoin(), Common.GetAdRewardStep()));

        // 23.9 + 0.1 hours complete the 24 that return the coins.
        game.ComeBackAfter(TimeSpan.FromHours(0.1));
        game.Run(2.1);
        Assert.Equal((600_000, -1), (DataBase.Item.GetCoinCount(), Common.GetWithdrawalTime(3)));
        // The percentage is a fraction of the step and may pass 1: 600,000 / 500,000 = 1.2.
        Assert.Equal((1, 1.2, 0), (Common.GetConfigId(), Common.GetWithdrawalPercent(2), Common.GetWithdrawalPercent(3)));
    }

    [Fact]
    public void Times_kept_from_a_clock_that_was_ahead_count_as_now_so_that_no_wait_is_longer_than_its_own()
    {
        using var game = TestGame.Bare().WithTable("RedPacketConfig", Steps).WithTuning("");
        var ahead = game.Time.GetUtcNow().AddYears(10);
        // The saved fields use two units: milliseconds since the Unix epoch, and seconds since
        // TimeUtils.EPOCH_DATE_TIME for the free shot.
        var (ms, seconds) = (ahead.ToUnixTimeMilliseconds(), (long)(ahead - TimeUtils.EPOCH_DATE_TIME).TotalSeconds);
        game.WithFile("Common", $$$"""{"lastGetTimingGoldMs":{{{ms}}},"getTimingGoldCount":1,"withdrawalDict":{"1":{{{ms}}}}}""")
            .WithFile("User", $$"""{"HasFreeLuckyShotToday":false,"FreeLuckyShotPlayTime":{{seconds}}}""")
            .WithFile("TimeFliter", $$"""{"firstLoginTime":{{ms}},"curLoginTime":{{ms}},"curLogoutTime":{{ms}},"energyCd":{{ms}}}""")
            .WithData();
        var energy = EnergyManager.INSTANCE;
        energy.Init();

        // The waits are the full 10 minutes and 24 hours counted from now, without the ten years.
        Assert.Equal((600_000, 86_400_000), (Common.GetNextTimingGoldLessTime(), Common.GetWithdrawalLessTime(1)));
        Assert.Equal(86_400, FreeShotCountdown.SecondsLeft);
        Assert.Equal((0, true, false), (Time.GetOffLineTime(), Time.isFirstDayLogin, Time.isDayChangeWhenLogin));
        Assert.Equal(("10:00", 0), (energy.GetCountDownShowStr(), energy.GetCountDownPercent()));

        game.Time.Advance(TimeSpan.FromMinutes(10));
        Assert.True(Common.CheckCanGetTimingGold());
        game.ComeBackAfter(TimeSpan.FromDays(1));
        game.Run(1.1);
        Assert.Equal((100_000, -1), (DataBase.Item.GetCoinCount(), Common.GetWithdrawalTime(1)));
        Assert.True(FreeShotCountdown.SecondsLeft <= 0);
        Assert.False(Time.isFirstDayLogin);
    }

    [Fact]
    public void Advertisements_shorten_the_queue_but_are_not_offered_at_its_head()
    {
        using var game = TestGame.Bare().WithData();
        Assert.InRange(Common.GetWithdrawalLessPeople(1), 90, 105);
        Dictionary<int, int> offersByPeople = [];
        for (var i = 0; i < 110; i++)
        {
            // Readings are stored by queue length. 110 speed-ups outlast the longest start, 105
            // people, so the queue passes 10, 9, 4 and 3 and ends at -1.
            offersByPeople[Common.GetWithdrawalLessPeople(1)] = Enumerable.Range(0, 1000).Count(_ => Common.CheckCanShowQueueAd(1));
            Common.DoWithdrawalQueueSpeedUp(1);
        }

        Assert.Equal((1000, 0, -1), (offersByPeople[10], offersByPeople[3], offersByPeople.Keys.Min()));
        // Offers are certain at 10, made about 7 times in 10 at 9 and 4, and gone at 3.
        Assert.All([offersByPeople[9], offersByPeople[4]], offers => Assert.InRange(offers, 650, 750));
    }

    [Theory]
    [InlineData(0, 0, 1, 11000, 12000)]
    [InlineData(19, 0, 1, 4000, 6000)]
    [InlineData(25, 20000, 1, 1100, 1650)]
    [InlineData(25, 70000, 1, 500, 500)]
    [InlineData(0, 74600, 1, 500, 500)]
    [InlineData(0, 0, 3, 500, 500)]
    public void Lucky_gifts_shrink_to_a_floor_as_a_step_fills(int adsShown, int given, int step, int least, int most)
    {
        using var game = TestGame.Bare().WithTable("RedPacketConfig", Steps).WithTuning(""" "GoldAdReward":500 """).WithData();
        DataBase.Ad.GetRecord().adTotalShowSuccessDict["REWARD_AD_LUCKY_GIFT"] = adsShown;
        Common.IncreasePlaceCoin(given, CoinPlace.COIN_FORM_LUCKY_GIFT);
        // The amount is random, so fifty draws must all fall between the bounds. GoldAdReward,
        // 500, is the floor: it is reached with 74,600 coins given in step 1 even before any
        // advertisement, and at once in step 3.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.InRange(Common.GetNextRewardAdCash(1, step).Coins, least, most));
    }

    [Theory]
    [InlineData(50, 2.1, 5)]
    [InlineData(49, 2.1, 0)]
    [InlineData(50, 1.9, 0)]
    public void A_keen_watcher_who_stays_away_is_welcomed_back_with_larger_gifts(int adsShown, double hoursAway, int bonuses)
    {
        using var game = TestGame.Bare().WithData();
        DataBase.Ad.GetRecord().adTotalShowSuccessDict["REWARD_AD_LUCKY_GIFT"] = adsShown;
        game.ComeBackAfter(TimeSpan.FromHours(hoursAway));
        // Looking at the next reward does not use up a bonus: in the first case five can still be
        // taken afterwards, and the other four tries fail.
        Assert.Equal(bonuses > 0, Common.GetNextRewardAdCash(1, step: 99).FromExcite);
        Assert.Equal(bonuses, Enumerable.Range(0, 9).Count(_ => Common.DoGetExciteReward()));
    }

    [Theory]
    [InlineData("[]", true, "USD 5000")]
    [InlineData("""[{"Region":"US","Rate":0.000123,"currency":"US$"}]""", true, "US$ 0.6")]
    [InlineData("[]", false, " 5000")]
    public void Coins_are_shown_as_cash_at_the_best_rate_to_be_had(string rates, bool withSymbol, string text)
    {
        using var game = TestGame.Bare().WithTable("ExchangeConfig", rates).WithData();
        // 5000 * 0.000123 = 0.615 is shown as 0.6; without a rate row the coins stand one to one,
        // and without the symbol its space remains.
        Assert.Equal(text, RpConfigAccessor.INSTANCE.GetCashShowStr(5000, 1, withSymbol));
    }

    [Fact]
    public void The_wheel_turns_gold_on_the_listed_spins_and_stops_at_the_daily_count()
    {
        using var game = TestGame.Bare().WithTuning(""" "LuckyWheelDailyCount":10, "LuckyWheelGoldInterval":[3,7,9] """).WithData();
        // The gold check comes before the spin, which moves on to the next number. ToList runs the
        // spins once; without it each query below would spin again.
        var spins = Enumerable.Range(1, 12)
            .Select(spin => (Number: spin, IsGold: Common.CheckNextLuckyWheelIsGold(), Spun: Common.DoLuckyWheelSpin()))
            .ToList();
        Assert.Equal([3, 7, 9], spins.Where(spin => spin.IsGold).Select(spin => spin.Number));
        Assert.Equal(10, spins.Count(spin => spin.Spun));
    }

    [Fact]
    public void Free_coins_are_offered_after_three_levels_without_an_advertisement()
    {
        using var game = TestGame.Bare().WithData();
        List<int> offeredAfter = [];
        for (var level = 1; level <= 10; level++)
        {
            // The reset in level 5 keeps that level out of the count, so 6, 7 and 8 make the next
            // three.
            if (level == 5)
                Common.ResetNoRwAdLevelCount();
            Common.UpdateNoRwAdLevelCount();
            if (Common.ShowFreeCoinsPopView())
                offeredAfter.Add(level);
        }

        Assert.Equal([3, 8], offeredAfter);
    }

    [Theory]
    [InlineData(new[] { 0 }, true)]
    [InlineData(new[] { 0, 0 }, false)]
    [InlineData(new[] { 0, 4 }, false)]
    public void A_rating_is_asked_for_until_it_is_given_or_refused_twice(int[] answers, bool asksAgain)
    {
        using var game = TestGame.Bare().WithData();
        Array.ForEach(answers, Common.DoRefreshFiveStarState);
        game.RestartWithData();
        Assert.Equal(asksAgain, Common.CheckShowFiveStarView());
    }
}
