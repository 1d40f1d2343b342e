/*
 * Tests the item table that holds the wallet, the coin history and the props, and the events it
 * raises on change. Coin tests also look at DataBase.Common, because after DoOpenRedPacket the
 * coins won in a level go to a pot there and not to the wallet. Listeners are attached before the
 * calls so that no change is missed.
 */
namespace RackRoyal.Game.Tests.Data;

public class InventoryTests
{
    static ItemTable Items => DataBase.Item;

    [Fact]
    public void Coins_merge_are_reported_and_only_gains_enter_the_history()
    {
        using var game = TestGame.Bare().WithData();
        var heard = game.Overhear(BusEventConstant.UICoinChange);
        Items.IncreaseCoin(100);
        Items.IncreaseCoin(100);
        Assert.False(Items.DecreaseCoin(201));
        Assert.True(Items.DecreaseCoin(200));
        // Two gains and one payment are announced; the refused payment of 201 out of 200 is not.
        Assert.Equal(3, heard.Count);

        var decrease = Assert.Single(game.Events(EventPlace.vexu_item_decrease));
        Assert.Equal(("200", "0"), (decrease["count"], decrease["finalCount"]));
        Assert.Equal("0", game.UserProperty(PropertyPlace.vexu_user_coin));

        game.RestartWithData();
        List<(ItemType, int, int)> owned = [];
        Items.IterateItemList(item => owned.Add((item.type, item.id, item.count)));
        // The wallet's emptied entry is gone after the restart, while the history keeps 100 + 100
        // and ignores the payment.
        Assert.Equal([(ItemType.HISTORY_COIN, 1, 200)], owned);
    }

    [Theory]
    [InlineData(false, 25, 0)]
    [InlineData(true, 5, 20)]
    public void In_the_cash_reward_mode_a_levels_coins_wait_in_its_pot(bool cashRewards, int wallet, int pot)
    {
        using var game = TestGame.Bare().WithData();
        if (cashRewards)
            DataBase.Common.DoOpenRedPacket();
        Items.IncreaseCoin(5);
        Items.IncreaseLevelCoin(30);
        // With addToAccount false the payment comes from the pot in cash mode, 30 - 10 = 20, and
        // otherwise from the wallet, 5 + 30 - 10 = 25.
        Items.DecreaseCoin(10, addToAccount: false);
        Assert.Equal((wallet, pot), (Items.GetCoinCount(), DataBase.Common.GetCurLevelCoins()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_payment_of_less_than_nothing_is_not_made_in_the_wallet_nor_in_the_pot(bool cashRewards)
    {
        using var game = TestGame.Bare().WithData();
        if (cashRewards)
            DataBase.Common.DoOpenRedPacket();
        Items.IncreaseCoin(5);
        Items.IncreaseLevelCoin(-5000);
        Items.IncreaseCoin(-2_000_000_000);
        Items.IncreaseItem(ItemType.PROP, 3, -1);
        Assert.Equal((5, 0, 0), (Items.GetCoinCount(), DataBase.Common.GetCurLevelCoins(), Items.GetPropCount(3)));
    }

    [Fact]
    public void Props_are_counted_by_kind_and_those_that_run_out_are_spent_first()
    {
        using var game = TestGame.Bare().WithData();
        List<PropType?> changed = [];
        EventBus.Subscribe<PropConfigModel?>(BusEventConstant.UIPropCountChange, config => changed.Add(config?.type));
        var lasting = Items.CreateItemData(ItemType.PROP, 2, 5);
        // The same item twice in a list counts once and raises one event: 5 + 2 timed ones make 7,
        // so taking 8 fails.
        Items.IncreaseItem([lasting, lasting]);
        Items.IncreaseItem(ItemType.PROP, 2, 2, timeLimit: 1000);
        Items.InCreaseProp(77, 9);
        Assert.Equal([PropType.HAND, PropType.HAND, null], changed);

        Assert.False(Items.DecreaseProp(PropType.HAND, 8));
        Assert.True(Items.DecreaseProp(PropType.HAND, 3));
        Assert.Equal([lasting], Items.GetOwnPropList(PropType.HAND));
        // The 2 timed props go first, then 1 of the lasting 5, which leaves 4.
        Assert.Equal(4, lasting.count);
    }
}
