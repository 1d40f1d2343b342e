/*
 * Each case wins one coin prize in red-packet mode, goes home from the table and waits for the
 * next turn, then checks that the coins are still owned. Win plays the prize through its screens
 * and returns what it is worth, which the test adds to the count it read beforehand. The sum is
 * compared at the next turn and again after a restart, so the prize must be both kept and stored.
 */
namespace RackRoyal.Game.Tests.Rewards;

public class RedPacketPrizeTests
{
    public enum Prize
    {
        WheelMilestone,
        Rating,
        DeveloperCoins,
        TimedGift,
    }

    [Theory]
    [InlineData(Prize.WheelMilestone)]
    [InlineData(Prize.Rating)]
    [InlineData(Prize.DeveloperCoins)]
    [InlineData(Prize.TimedGift)]
    public void A_prize_won_beside_a_level_stays_in_the_wallet_when_the_next_level_empties_its_pot(Prize prize)
    {
        using var game = TestGame.AtTable(redPacket: true);
        var coins = game.Coins;
        var paid = Win(game, prize);
        // A prize worth nothing would let the comparisons below pass without proving anything.
        Assert.True(paid > 0);

        game.Tap(Stage.Find<BattlePanel>()!.pauseButton);
        game.Run(0.4);
        game.Tap("Home");
        game.Run(0.5);
        game.WaitForTurn();
        // The second number is the level's own pot. It must be empty while the wallet still holds
        // the whole prize, which shows that the prize was not paid into the pot.
        Assert.Equal((coins + paid, 0), (game.Coins, DataBase.Common.GetCurLevelCoins()));

        game.Restart();
        Assert.Equal(coins + paid, game.Coins);
    }

    /// <summary>Wins the prize as a player would, and gives the coins it is worth, those of the wheel's own turns included.</summary>
    static int Win(TestGame game, Prize prize)
    {
        switch (prize)
        {
            case Prize.WheelMilestone:
                game.Press("Wheel");
                var turns = Config.GetDefConfModel().LuckyWheelAdList[0];
                var won = 0;
                for (var turn = 0; turn < turns; turn++)
                {
                    game.Tap("Spin");
                    game.WatchAd();
                    game.WaitFor(ViewId.SpinGetRewardPopView);
                    // Read before the tap on Collect, while the pop-up still shows this turn's
                    // prize. A prize that is not coins adds 0.
                    won += Stage.Find<SpinGetRewardPopView>()!.itemModel is { ItemType: ItemType.COIN } slot ? slot.ItemCount : 0;
                    game.Tap("Collect");
                    game.Run(2);
                }

                game.TapClose();
                game.Run(0.4);
                // Index 0 here pairs with index 0 of the turn counts above: that many turns earn
                // this milestone's coins, on top of what the turns themselves won.
                return won + Config.GetDefConfModel().LuckyWheelRewardList[0];
            case Prize.Rating:
                game.Show(ViewId.FiveStarGuideView);
                game.Tap("Rate");
                game.Run(2);
                return Config.GetDefConfModel().FiveStarRewardCoin;
            case Prize.DeveloperCoins:
                game.Press<HomeSettingBtn>();
                Stage.Find<SettingView>()!.OnBackDoorGetClick();
                game.Run(Pointer.SettleSeconds);
                game.Tap("+1000 coins");
                game.TapClose();
                game.Run(0.4);
                return 1000;
            default:
                game.Press("Gift");
                game.Tap("Collect ×2");
                game.WatchAd();
                game.Run(0.6);
                return 2 * DefaultConfigAccessor.INSTANCE.GetTimingGoldViewRewardCoin();
        }
    }
}
