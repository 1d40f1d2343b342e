/*
 * Checks the gifts of the red packet mode: start coins, lucky gifts, reward cards, free coins
 * after a win and the falling box. Tests switch the mode on or show its screens directly, note the
 * balance and the amount on offer, and then compare what was paid. A gift is free at first and
 * later asks for an advertisement; declining that leads to the flip cards, which DeclineGift uses
 * as a shortcut. The box appears only while no battle is running.
 */
namespace RackRoyal.Game.Tests.Rewards;

public class RedPacketGiftTests
{
    /// <summary>
    /// Coins credited to the lucky gift are totalled apart from the balance, so a payment booked to
    /// the wrong place shows up.
    /// </summary>
    static int GiftTotal => DataBase.Common.GetPlaceCoin(CoinPlace.COIN_FORM_LUCKY_GIFT);

    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(3)]
    public void The_start_coins_come_once_under_a_double_tap_and_a_quit(double secondsToQuit)
    {
        using var game = TestGame.AtTable();
        var coins = game.Coins;
        Assert.Null(HomeAvatarButton.instance);
        game.Await(GameConstant.DoRedPacketSwitch(true));
        // The mode is switched on in a running game, and the restart brings up the pop-up with the
        // start coins.
        game.Restart();
        game.WaitFor(ViewId.RpExchangePopView);

        game.Tap("Collect");
        game.Tap("Collect");
        game.Run(secondsToQuit);
        game.Restart();

        Assert.Equal((coins + 999, false), (game.Coins, UIController.IsOpen(ViewId.RpExchangePopView)));
    }

    [Fact]
    public void Lucky_gifts_come_between_shots_and_are_free_until_the_free_claims_run_out()
    {
        using var game = TestGame.Playing(Layouts.Targets(1, 1) with { hp = 20 });
        AdMgr.AD_MGR = new EditorAdMgr();
        var (coins, offered) = (game.Coins, 0);
        for (var gift = 1; gift <= 4; gift++)
        {
            // A gift is due within three missed shots, so the four gifts take at most 4 × 3 = 12
            // misses.
            for (var shot = 0; shot < 3 && RpLuckyGiftView.instance is null; shot++)
                game.Miss();
            offered += game.AmountOnOffer;
            // The first three gifts are free and have nothing to decline. The fourth asks for an
            // advertisement and so offers a way out.
            Assert.Equal(gift == 4, game.Texts.Contains("No, thanks"));
            if (gift == 4)
                game.Tap("Collect");

            // The first close takes a free gift. The second comes while the coins are still on
            // their way and must not pay again.
            game.TapClose();
            game.TapClose();
            game.RunUntil(() => RpLuckyGiftView.instance is null);
        }

        Assert.Equal((coins + offered, offered), (game.Coins, GiftTotal));
        Assert.False(UIController.IsOpen(ViewId.RPFlipCardView));
    }

    /// <summary>
    /// Only the first row carries a rate, so the first card bought shows 10. Rows are then used up:
    /// 10 + 200 + 3000 = 3210. With a single row all three cards pay it, 3 × 10 = 30.
    /// </summary>
    [Theory]
    [InlineData(
        """[{"id":1,"Rate":1,"CoinMin":10,"CoinMax":10},{"id":2,"CoinMin":200,"CoinMax":200},{"id":3,"CoinMin":3000,"CoinMax":3000}]""",
        3210)]
    [InlineData("""[{"id":1,"Rate":1,"CoinMin":10,"CoinMax":10}]""", 30)]
    public void A_declined_gift_offers_cards_that_pay_by_weight_once_each_and_close_by_themselves(string table, int total)
    {
        using var game = TestGame.AtTable(prepare: launched => launched.WithTable("CardRewardConfig", table));
        var coins = game.Coins;
        var cards = DeclineGift(game);
        game.Tap(cards[2]);
        game.Run(2.2);
        // The first tap came before the cards could be chosen, so it must not have started an
        // advertisement.
        Assert.False(game.IsAdShowing);

        game.Tap(cards[1]);
        game.CloseAd();
        // In reverse order the first card bought is cards[2], which is checked for the 10 below.
        // Each card is tapped again once turned, and that must pay nothing.
        foreach (var card in cards.AsEnumerable().Reverse())
        {
            game.Tap(card);
            game.WatchAd();
            game.Run(1.5);
            game.Tap(card);
        }

        Assert.Equal("10", cards[2].coinText.Text);
        game.RunUntil(() => !UIController.IsOpen(ViewId.RPFlipCardView), seconds: 2);
        Assert.Equal(coins + total, game.Coins);
    }

    [Fact]
    public void A_bought_card_is_paid_to_a_player_who_quits_as_it_turns()
    {
        using var game = TestGame.AtTable();
        var coins = game.Coins;
        var card = DeclineGift(game)[0];
        game.Run(2.3);
        game.Tap(card);
        game.WatchAd();

        game.Restart();

        // The card keeps the amount drawn for it, so the stored balance can be checked against it
        // after the restart.
        Assert.Equal(coins + card.data.coin, game.Coins);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_third_win_without_an_advertisement_offers_free_coins_before_the_next_level(int rate)
    {
        // The start coins are taken in advance so that their pop-up stays away, and two wins
        // without an advertisement are counted, which makes the coming win the third.
        using var game = TestGame.Playing(Layouts.Targets(1, 1), () =>
        {
            DataBase.Common.DoOpenRedPacket();
            DataBase.Common.GetFirstCoins();
            DataBase.Common.UpdateNoRwAdLevelCount();
            DataBase.Common.UpdateNoRwAdLevelCount();
        });
        game.WaitForAdsAndTurn();
        game.Pot(1);
        game.WaitFor(ViewId.RpFreeCoinsPopView);
        // Coins won in the level are not yet in the balance when the offer opens, so they are
        // added to what the player owns.
        var (owned, offered) = (game.Coins + DataBase.Common.GetCurLevelCoins(), game.AmountOnOffer);

        game.Tap(rate == 1 ? "Just take these" : Invariant($"{offered} ×5"));
        if (rate > 1)
            game.WatchAd();
        game.RunUntil(() => BattleFactory.currentBattle?.currentMapInfo.index == 2);

        Assert.InRange(offered, 2000, 2999);
        // Only the offer taken with an advertisement counts towards the gift total. For 2400 on
        // offer that is 5 × 2400 = 12,000, against 0 for the plain 2400.
        Assert.Equal((owned + (rate * offered), rate == 1 ? 0 : rate * offered), (game.Coins, GiftTotal));
    }

    [Fact]
    public void A_box_falls_only_outside_battles_for_twelve_seconds_and_holds_a_gift()
    {
        using var game = TestGame.AtTable(redPacket: true);
        AdMgr.AD_MGR = new EditorAdMgr();
        game.Run(35);
        Assert.Null(RpLuckyBox.instance);

        BattleFactory.DisposeCurrentBattle();
        game.RunUntil(() => RpLuckyBox.instance is not null, seconds: 2);
        game.Run(11.9);
        // After 11.9 seconds the button has passed the bottom edge of the screen, so the fall is
        // all but over.
        Assert.True(HeadlessRun.PointOf(RpLuckyBox.instance!.adButton).Y > Screen.Size.Y);
        game.Run(28);
        Assert.Null(RpLuckyBox.instance);

        // No box is there 11.9 + 28 = 39.9 seconds after the first appeared, and the next one has
        // come by 47.9.
        game.Run(8);
        game.Tap(RpLuckyBox.instance!.adButton);
        game.WaitFor(ViewId.RPLuckyGiftView);
        Assert.Null(RpLuckyBox.instance);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(14)]
    public void A_falling_box_never_hides_the_level_to_play(int level)
    {
        using var game = TestGame.Launch();
        game.Await(GameConstant.DoRedPacketSwitch(true));
        game.GoToMap(level);
        var button = Drawn.Box(game.LevelButton(level).LevelImage);
        for (var fall = 0; fall < 3; fall++)
        {
            game.Show(ViewId.RpLuckyBox);
            // The box is looked at again after every third frame until it has gone, so the whole
            // fall is covered and not just its ends.
            game.RepeatUntil(() => RpLuckyBox.instance is null, () =>
            {
                var drawn = Drawn.Box(RpLuckyBox.instance!.adButton);
                Assert.False(Drawn.Overlap(drawn, button), $"The box at {drawn.Min} to {drawn.Max} covers level {level}.");
                game.Step(3);
            });
        }
    }

    static List<RpFlipCard> DeclineGift(TestGame game)
    {
        // With no free claims left the gift has to be paid for, and only then does it show "No,
        // thanks", the way to the cards.
        Config.GetDefConfModel().RedPocketFreeClaimCount = 0;
        game.Show(ViewId.RPLuckyGiftView);
        game.Tap("No, thanks");
        game.WaitFor(ViewId.RPFlipCardView);
        return Stage.Find<RpFlipCardsView>()!.cardList;
    }
}
