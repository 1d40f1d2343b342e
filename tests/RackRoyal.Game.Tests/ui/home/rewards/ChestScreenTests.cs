/*
 * Checks that chests give their items once and that their screens show the right progress, badge
 * and pictures. Chests are opened either directly through ChestPopView or by a progress bar, where
 * ChestSystem is fed stars, bound to the bar by Init and then run by UpdateProgress until the
 * pop-up closes. A fixed prize table of seven coins a slot makes payouts predictable, and restarts
 * and watched saves show what really reached the disk.
 */
using RackRoyal.Game.Tests.Data;

namespace RackRoyal.Game.Tests.Rewards;

public class ChestScreenTests
{
    /// <summary>Every slot of every chest holds seven coins; the first chest of each kind has three slots.</summary>
    static readonly string SevenCoins = System.Text.Json.JsonSerializer.Serialize(
        "coins coin_heap energy aim_line prop props".Split(' ').Select((name, index) => new
        {
            id = index + 1,
            name,
            AmountRate = """[{"ItemType":1,"ItemId":0,"ItemRate":1,"ItemCount":[{"count":7,"rate":1}]}]""",
        }));

    [Theory]
    [InlineData(0.1, false)]
    [InlineData(6.2, false)]
    [InlineData(7.5, false)]
    [InlineData(20, false)]
    [InlineData(2, true)]
    public void A_pair_of_chests_gives_each_item_once_whenever_it_is_left(double seconds, bool quits)
    {
        // The table has to be in place before the game loads its data, hence the prepare step.
        using var game = TestGame.AtTable(prepare: launched => launched.WithTable("ChestItemConfig", SevenCoins));
        var (coins, closings) = (game.Coins, 0);
        game.Show(ViewId.ChestPopView, new ChestViewModel { openChestType = 3, closeCallback = () => closings++ });
        game.Run(seconds);
        // At most two taps leave the screen: "Skip" while it is offered, then "Continue". A player
        // who quits taps nothing and goes straight to the restart.
        for (var taps = 0; taps < 2 && !quits && UIController.IsOpen(ViewId.ChestPopView); taps++)
            game.Press(game.Texts.Contains("Skip") ? "Skip" : "Continue");
        game.Restart();

        // Two chests of three slots with seven coins each give 6 × 7 = 42. The callback belongs to
        // the closing of the screen, so quitting never calls it, yet the coins are paid.
        Assert.Equal((coins + (6 * 7), quits ? 0 : 1), (game.Coins, closings));
    }

    [Fact]
    public void A_bar_that_fills_opens_its_chest_which_a_tap_hurries_and_then_starts_again()
    {
        using var game = TestGame.AtTable();
        var bar = ChestProgress.Build(ChestType.NORMAL);
        // The bar is built on its own and needs a place on a layer before it can be seen and
        // pressed.
        UIRoot.Instance.popupLayer.Holding(bar);
        ChestSystem.Instance.UpdateProgressData(6, 0, default);
        ChestSystem.Instance.UpdateProgressData(3, 1, default);
        ChestSystem.Instance.Init(bar);
        // The stars add up to 6 + 3 = 9, but Init shows only the first six. The last three are
        // left for UpdateProgress to play.
        Assert.Equal(("6/9", 6f / 9), (bar.ProgressText.Text, bar.ProgressImage.FillAmount));
        game.Run(Pointer.SettleSeconds);
        game.Press<ChestProgress>();
        Assert.Contains(game.Texts, text => text.StartsWith("Win 9 stars", StringComparison.Ordinal));
        game.Press("Continue");

        var opening = bar.StartRoutine(ChestSystem.Instance.UpdateProgress());
        game.WaitFor(ViewId.ChestPopView);
        var count = Stage.Find<ChestPopView>()!.ItemCountText;
        Assert.True(count.Node.IsLive && count.Text != "0", $"The badge shows '{count.Text}'.");
        // A tap anywhere on the opening chest hurries it, so "Continue" must come within three
        // seconds.
        game.Tap(new Vector2(375, 300));
        game.RunUntil(() => game.Texts.Contains("Continue"), seconds: 3);
        Assert.Equal(2, Stage.Find<ChestPopView>()!.CardListTrans.Children.Count);

        // A chest with nothing left in it counts nothing.
        Assert.False(count.Node.IsLive, $"The badge shows '{count.Text}' on the empty chest.");
        game.Run(Pointer.SettleSeconds);
        game.Tap("Continue");
        // The routine that fills the bar waits for the pop-up, and is done only after it has
        // closed.
        game.RunUntil(() => opening.IsDone);

        Assert.Equal((0f, 1), (bar.ProgressImage.FillAmount, DataBase.ChestBox.GetOpenCount(ChestType.NORMAL)));
    }

    [Fact]
    public void A_full_bar_counts_its_chest_opened_in_the_write_that_gives_its_cards()
    {
        using var game = TestGame.AtTable(prepare: launched => launched.WithTable("ChestItemConfig", SevenCoins));
        var bar = ChestProgress.Build(ChestType.NORMAL);
        UIRoot.Instance.popupLayer.Holding(bar);
        ChestSystem.Instance.UpdateProgressData(9, 0, default);
        ChestSystem.Instance.Init(bar);
        // Saving now gives the watch a settled starting point: no chest opened and the old number
        // of coins.
        DataBase.SaveAll();
        var coins = game.Coins;
        using var watch = new DiskWatch<(int Opened, int Coins)>(game, saves => (
            Saved.OfChest(saves("ChestBox"), "chestOpenCountDict", ChestType.NORMAL), Saved.Count(saves("Item"), ItemType.COIN)));

        // The counter follows the cards as they are turned.
        var (opening, counter) = (bar.StartRoutine(ChestSystem.Instance.UpdateProgress()), ResCoinUI.mainUI!.countText);
        game.WaitFor(ViewId.ChestPopView);
        // No card has turned yet, so the counter must still show the old amount.
        Assert.Equal(Invariant($"{coins}"), counter.Text);
        game.RunUntil(() => game.Texts.Contains("Continue"), seconds: 20);
        game.Run(1);
        Assert.Equal(Invariant($"{game.Coins}"), counter.Text);
        game.Tap("Continue");
        game.RunUntil(() => opening.IsDone);

        // Each write holds either an unopened chest with the old coins or an opened one with the
        // final coins. Starting from 100 and winning 14, (0, 100) and (1, 114) pass, while (1,
        // 100) and (0, 114) would be caught.
        Assert.Empty(watch.Breaking(saves => saves.Coins == (saves.Opened == 0 ? coins : watch.Last.Coins)));
        // The gain must be a whole number of slots, whatever number of them the chest drew.
        Assert.Equal((1, 0), (watch.Last.Opened, (watch.Last.Coins - coins) % 7));
        Assert.True(watch.Last.Coins > coins);
    }

    [Theory]
    [InlineData(ItemType.CUE, 1)]
    [InlineData(ItemType.PROP, 99)]
    public void An_item_without_a_picture_looks_like_a_present(ItemType type, int id)
    {
        using var game = TestGame.Bare().WithData();
        var card = ChestCardItem.Build();

        // The amount of 2 becomes the card's text, and an item with no picture of its own falls
        // back to the gift sprite.
        card.SetItemInfo(DataBase.Item.CreateItemData(type, id, 2));

        Assert.Equal((Icons.Sprite("gift"), "× 2"), (card.ItemImage.Sprite, card.ItemText.Text));
    }
}
