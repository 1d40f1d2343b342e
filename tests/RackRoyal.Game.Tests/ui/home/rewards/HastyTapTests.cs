/*
 * Checks that a second tap landing just after the first neither repeats a payment nor reaches what
 * the first tap uncovered. The tests fix a point on the screen, double-tap it, let the game run
 * for a second and compare coins and state with values taken before. A later single tap then shows
 * that the thing beneath really does react, so the first result is not empty.
 */
namespace RackRoyal.Game.Tests.Rewards;

/// <summary>Two taps 40 ms apart, of which the first closes a pop-up or changes what is under the finger.</summary>
public class HastyTapTests
{
    [Fact]
    public void Taps_on_a_lucky_gift_as_it_goes_do_not_start_the_lucky_shot_beneath_it()
    {
        using var game = TestGame.AtTable();
        game.Show(ViewId.RPLuckyGiftView);
        var close = HeadlessRun.PointOf(UIRoot.Instance.popupLayer.Find("Close")!);
        var (battle, coins, offered) = (game.Battle, game.Coins, game.AmountOnOffer);

        // The close button pays while the gift is free, and the gift stays while its coins fly; the player keeps tapping.
        game.Tap(close);
        game.RepeatUntil(() => RpLuckyGiftView.instance is null, () => game.DoubleTap(close), seconds: 10);
        // One more double tap falls right after the gift has gone, when the lucky shot lies bare
        // under the finger.
        game.DoubleTap(close);
        game.Run(1);

        Assert.Same(battle, BattleFactory.currentBattle);
        Assert.False(GameManager.Instance.IsStartingLevel);
        Assert.Equal(coins + offered, game.Coins);

        game.Tap(close);
        Assert.True(GameManager.Instance.IsStartingLevel);
    }

    [Fact]
    public void A_double_tap_on_withdraw_withdraws_once_and_does_not_move_up_by_an_advertisement()
    {
        using var game = TestGame.AtTable(redPacket: true);
        game.SetCoins(300_005);
        game.Press<HomeAvatarButton>();
        var row = Stage.FindAll<RpWithdrawItem>().First();

        game.DoubleTap(row.withdrawButton);
        game.Run(1);

        // 300,005 - 300,000 = 5, so one withdrawal was made. A second tap taken by the "Move up"
        // button would have brought up an advertisement.
        Assert.Equal(5, game.Coins);
        Assert.Equal((false, false), (game.IsAdShowing, UIController.IsOpen(ViewId.ADLoadingView)));

        game.Tap("Move up");
        game.RunUntil(() => game.IsAdShowing, seconds: 1);
    }

    [Theory]
    [InlineData(ViewId.FiveStarGuideView, "Rate")]
    [InlineData(ViewId.TimingGoldView, "Collect ×2")]
    public void A_double_tap_that_takes_a_reward_and_closes_its_pop_up_leaves_the_cue_as_it_was(ViewId screen, string button)
    {
        using var game = TestGame.AtTable();
        AdMgr.AD_MGR = new EditorAdMgr();
        game.Show(screen, screen == ViewId.TimingGoldView ? Stage.Find<HomeFreeCoinBtn>()!.OpenViewModel : null);
        // The point is fixed before the tap, because the button is gone afterwards and the same
        // spot then belongs to the table.
        var (aim, coins, point) = (game.Cue.currentShotInfo.Dir, game.Coins, game.PointOf(button));
        var reward = screen == ViewId.TimingGoldView
            ? 2 * DefaultConfigAccessor.INSTANCE.GetTimingGoldViewRewardCoin()
            : DefaultConfigAccessor.INSTANCE.GetFiveStarRewardCoin();

        game.DoubleTap(point);
        game.Run(1);

        Assert.False(UIController.IsOpen(screen));
        Assert.Equal((aim, coins + reward), (game.Cue.currentShotInfo.Dir, game.Coins));

        // Once things have settled, a tap on the same spot does turn the cue.
        game.Tap(point);
        Assert.NotEqual(aim, game.Cue.currentShotInfo.Dir);
    }
}
