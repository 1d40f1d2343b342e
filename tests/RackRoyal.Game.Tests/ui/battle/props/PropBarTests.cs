/*
 * Buys props from the bar in a running level and checks the price, the wallet, the stock and
 * whether the cue ball may be moved, which is the sign that a free ball is in use. Shopping
 * prepares the level, the base price and the coins, and OpenProp brings up the shop.
 */
namespace RackRoyal.Game.Tests.Battles;

public class PropBarTests
{
    /// <summary>
    /// Three earlier uses raise the base price of 100 by 45 to 145, and a cap of 20 holds it at
    /// 120. Two pieces then cost 290 or 240, both more than the 230 coins at hand.
    /// </summary>
    [Theory]
    [InlineData(1000, "145")]
    [InlineData(20, "120")]
    public void The_price_rises_with_each_purchase_up_to_a_cap_and_what_cannot_be_paid_is_not_sold(int maxIncrease, string price)
    {
        using var game = Shopping(coins: 230);
        (Config.GetDefConfModel().PropMaxIncrease, GlobalVariate.PropUseTimesOfThisGame) = (maxIncrease, 3);

        var shop = game.OpenProp<PropBuyView>(PropType.FREE_BALL);
        game.Tap(shop.countReduceBtn);
        game.Tap(shop.countAddBtn);
        game.Tap(shop.countAddBtn);
        Assert.Equal((price, "2", "2"), (shop.priceText.Text, shop.curBuyCountText.Text, shop.buyLimitText.Text));
        game.Tap(shop.buyBtn);
        game.Run(0.5);

        Assert.Equal((230, 0), (DataBase.Item.GetCoinCount(), DataBase.Item.GetPropCount(PropType.FREE_BALL)));
        Assert.True(UIController.IsOpen(ViewId.PropBuyView) && !game.Cue.moveAble);
    }

    /// <summary>
    /// The count starts at 1 and two taps make it 3: 350 - 3 * 100 = 50 coins, one prop used and
    /// two kept. At a price of 0 one is used and none is kept.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 2)]
    [InlineData(0, 350, 0)]
    public void Of_several_bought_one_is_used_and_the_rest_are_kept(int basePrice, int coinsLeft, int kept)
    {
        using var game = Shopping(coins: 350, basePrice);

        var shop = game.OpenProp<PropBuyView>(PropType.FREE_BALL);
        game.Tap(shop.countAddBtn);
        game.Tap(shop.countAddBtn);
        game.Tap(shop.buyBtn);
        game.Run(0.5);

        Assert.True(game.Cue.moveAble);
        Assert.Equal((coinsLeft, kept), (DataBase.Item.GetCoinCount(), DataBase.Item.GetPropCount(PropType.FREE_BALL)));
    }

    [Fact]
    public void Only_an_advertisement_watched_to_its_end_gives_a_prop_and_only_one()
    {
        using var game = Shopping(coins: 350);
        var shop = game.OpenProp<PropBuyView>(PropType.FREE_BALL);
        game.Tap(shop.countAddBtn);

        game.Tap(shop.adBtn);
        game.CloseAd();
        // An advertisement closed early gives nothing even after a wait, and the shop stays open
        // for a second try.
        game.Run(3);
        Assert.False(game.Cue.moveAble);

        game.Tap(shop.adBtn);
        game.WatchAd();
        game.Run(0.5);
        Assert.True(game.Cue.moveAble);
        // The chosen count of 2 does not matter here: one prop is given and used at once, and no
        // coins are taken.
        Assert.Equal((350, 0), (DataBase.Item.GetCoinCount(), DataBase.Item.GetPropCount(PropType.FREE_BALL)));
    }

    [Fact]
    public void The_bar_follows_the_player_s_hand_both_ways_and_leaves_during_a_shot()
    {
        using var game = Shopping(coins: 0);
        var item = game.OnBar(PropType.HAND);
        var right = HeadlessRun.PointOf(item);

        DataBase.System.IsOperateAreaInLeft = true;
        game.Run(0.5);
        Assert.Equal(Screen.Size.X - right.X, HeadlessRun.PointOf(item).X, 0.1);

        DataBase.System.IsOperateAreaInLeft = false;
        game.Run(0.5);
        Assert.Equal(right, HeadlessRun.PointOf(item));

        game.PullSlider(0.3f);
        game.Run(0.4);
        Assert.False(HeadlessRun.CanTouch(item));
    }

    /// <summary>
    /// The caller owns the game and disposes of it.
    /// </summary>
    static TestGame Shopping(int coins, int basePrice = 100)
    {
        var game = TestGame.Playing(Layouts.Targets(2, 1, 2) with { fee = 30 });
        Config.GetDefConfModel().CueBallCost = basePrice;
        game.SetCoins(coins);
        return game;
    }
}
