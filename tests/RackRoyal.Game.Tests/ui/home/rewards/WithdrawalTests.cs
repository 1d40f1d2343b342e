/*
 * The tests cover the red-packet wallet: its withdrawal steps, their simulated queues, and the
 * hand that points at the wallet's button. A withdrawal takes its coins at once and puts the row
 * in a queue that advertisements shorten, and after a day the coins come back. Rows finds the rows
 * on screen and Ahead reads the stored queues, so a test can compare the two. The layout tests
 * step through the hand's swing and compare drawn boxes, for either hand and several window sizes.
 */
namespace RackRoyal.Game.Tests.Rewards;

public class WithdrawalTests
{
    /// <summary>
    /// Collected anew at each use, because a restart or a reopened wallet may bring other rows.
    /// </summary>
    static List<RpWithdrawItem> Rows => [.. Stage.FindAll<RpWithdrawItem>()];

    /// <summary>
    /// Steps are numbered from 1 and rows from 0, so Ahead(1) belongs to Rows[0].
    /// </summary>
    static int Ahead(int step) => DataBase.Common.GetWithdrawalLessPeople(step);

    [Fact]
    public void A_withdrawal_queues_never_reaches_the_front_and_is_refunded_after_a_day_and_a_restart()
    {
        using var game = TestGame.AtTable(redPacket: true);
        // The first step costs 300,000 coins, and 112,500 of them are the 37.50% expected below.
        game.SetCoins(112_500);
        Assert.True(HomeAvatarButton.instance!.IsGuiding());
        game.Press<HomeAvatarButton>();
        Assert.Equal(2, game.Texts.Count(text => text == "37.50%"));
        Assert.Contains(game.Texts, text => text.Contains("No real money is paid", StringComparison.Ordinal));
        game.Tap(Rows[0].withdrawButton);
        game.RunUntil(() => game.Texts.Contains("Not enough coins yet"), seconds: 1);

        game.SetCoins(300_005);
        game.Tap(Rows[0].withdrawButton);
        var report = Assert.Single(game.Events("vexu_withdraw"));
        // The price is taken at once: 300,005 less 300,000 leaves 5.
        Assert.Equal((5, "1", "300000"), (game.Coins, report["id"], report["coin"]));
        Assert.Contains("In queue", game.Texts);

        AdMgr.AD_MGR = new EditorAdMgr();
        // Enough taps to use up what the queue will give. It still stands at 3 ahead afterwards,
        // so watching more never brings the player to the front.
        for (var tap = 0; tap < 130; tap++)
        {
            game.Tap("Move up");
            // The next tap would be lost while the loading screen is up or the button cannot be
            // touched.
            game.RunUntil(() => !UIController.IsOpen(ViewId.ADLoadingView) && HeadlessRun.CanTouch(Rows[0].queueUpButton));
        }

        // At 23 hours the withdrawal must still be queued and nothing refunded. The one hour added
        // further down completes the day.
        game.Restart(() => game.Time.Advance(TimeSpan.FromHours(23)));
        Assert.False(HomeAvatarButton.instance!.IsGuiding());
        game.Press<HomeAvatarButton>();
        Assert.Contains("Simulated queue: 3 ahead", game.Texts);
        Assert.Equal(5, game.Coins);

        game.Time.Advance(TimeSpan.FromHours(1));
        game.Run(1.1);
        Assert.DoesNotContain("Move up", game.Texts);
        game.Restart();
        // The 300,000 coins are back on top of the 5 that were left, and stay there through the
        // restart.
        Assert.Equal(300_005, game.Coins);
    }

    [Fact]
    public void An_advertisement_moves_only_the_queue_it_was_watched_for()
    {
        using var game = TestGame.AtTable(redPacket: true);
        // Covers the first two steps together, so that two queues run side by side.
        game.SetCoins(800_000);
        game.Press<HomeAvatarButton>();
        game.Tap(Rows[0].withdrawButton);
        game.Tap(Rows[1].withdrawButton);
        game.Run(Pointer.SettleSeconds);
        var (first, second) = (Ahead(1), Ahead(2));

        game.Tap(Rows[0].queueUpButton);
        game.CloseAd();
        game.Tap(Rows[1].queueUpButton);
        game.WatchAd();

        // The first advertisement was closed before it paid, so its queue stands still. The second
        // must move its own queue by one and not make up for the first.
        Assert.Equal((first, second - 1), (Ahead(1), Ahead(2)));
    }

    [Theory]
    [InlineData("""[{"id":1,"CoinAmount":100,"CountCode":"??"}]""", "There are no cards for your region.", "0.00%")]
    [InlineData("""[{"id":7,"CoinAmount":100,"CardItemType":{"itemId":77}}]""", "Next card: 100 coins", "Full")]
    public void A_region_with_too_few_steps_still_has_a_wallet_and_gifts(string table, string shown, string onTile)
    {
        // The table is replaced before AtTable restarts the game, so the restarted game reads this
        // one.
        using var game = TestGame.AtTable(redPacket: true, launched => launched.WithTable("RedPacketConfig", table));
        game.SetCoins(5000);
        game.Step();
        Assert.Contains(onTile, game.Texts);
        game.Press<HomeAvatarButton>();
        Assert.Contains(shown, game.Texts);
        game.TapClose();

        Config.GetDefConfModel().RedPocketFreeClaimCount = 0;
        game.Show(ViewId.RPLuckyGiftView);
        Assert.Equal(500, game.AmountOnOffer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wallet_s_hint_hand_swings_within_the_screen_and_clear_of_its_share_by_the_table_and_on_the_map(bool leftHanded)
    {
        using var game = TestGame.AtTable(redPacket: true, prepare: _ => DataBase.System.IsOperateAreaInLeft = leftHanded);
        AssertHandSwingsOnScreen(game);

        // A returning player is led to the day's free lucky shot instead of the map.
        DataBase.User.UpdateLuckyShotGuideRecord(true);
        game.GoToMap(5);
        AssertHandSwingsOnScreen(game);
    }

    [Theory]
    [InlineData(false, 750, 1334)]
    [InlineData(true, 750, 1334)]
    [InlineData(false, 422, 750)]
    [InlineData(true, 1125, 2001)]
    public void The_wallet_and_its_swinging_hand_keep_clear_of_the_fine_aim_wheel_and_the_spin_ball(bool leftHanded, int width, int height)
    {
        using var game = TestGame.AtTable(
            redPacket: true, prepare: _ => DataBase.System.IsOperateAreaInLeft = leftHanded, screen: new Vector2(width, height));
        var (panel, wallet) = (Stage.Find<BattlePanel>()!, Stage.Find<HomeAvatarButton>()!);
        // The controls stay where they are, so their boxes are taken once. The wallet's are taken
        // again at each step, because the hand swings.
        Rect[] controls = [Drawn.Box(panel.degreeRotate.Node.Children[0]), Drawn.Box(panel.spinButton)];

        for (var frame = 0; frame < 60; frame += 5)
        {
            game.Step(5);
            Rect[] parts = [Drawn.Box(wallet), Drawn.Box(wallet.slider.Node.Parent!), Drawn.Box(wallet.guideHand.guideTrans)];
            // Gives the wallet's own part for each overlap, so a failure shows the boxes that are
            // in the way.
            var touching = parts.SelectMany(part => controls.Where(control => Drawn.Overlap(part, control)).Select(_ => part));
            Assert.Empty(touching);
        }
    }

    static void AssertHandSwingsOnScreen(TestGame game)
    {
        var wallet = Assert.Single(Stage.FindAll<HomeAvatarButton>());
        var (hand, share) = (wallet.guideHand, wallet.percentText);
        // A hidden hand or share would make the checks below meaningless.
        Assert.True(hand.guideTrans.Active && share.Node.IsLive);
        // Twelve looks, five frames apart, follow the hand through its swing instead of catching
        // it in one place.
        for (var frame = 0; frame < 60; frame += 5)
        {
            game.Step(5);
            var box = Drawn.Box(hand.guideTrans);
            Assert.True(Drawn.OnScreen(box), $"The hand reaches {box.Min} to {box.Max}.");
            Assert.False(Drawn.Overlap(box, Drawn.Box(share)), $"The hand at {box} covers '{share.Text}' at {Drawn.Box(share)}.");
        }
    }
}
