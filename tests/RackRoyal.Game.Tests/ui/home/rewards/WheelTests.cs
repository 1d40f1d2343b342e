/*
 * The tests spin the lucky wheel through its screen and compare what it shows with what is paid
 * and stored. A turn goes from Spin through an advertisement to the prize pop-up, which Collect
 * checks and closes before the next turn can start. The prize is settled when the wheel starts and
 * shown when it stops, so several tests look at the state in between. Spins are counted by day in
 * DataBase.Common, which one test fills directly to save playing them.
 */
namespace RackRoyal.Game.Tests.Rewards;

public class WheelTests
{
    /// <summary>
    /// Looked up anew at each use, so that after a restart it gives the new game's wheel and not
    /// the old one.
    /// </summary>
    static SpinPopView Wheel => Stage.Find<SpinPopView>()!;

    [Fact]
    public void A_day_of_spins_has_its_gold_turns_and_pays_each_prize_and_milestone_once()
    {
        using var game = TestGame.AtTable();
        // All three milestones are reached within the day's twenty spins, so their 3500 coins are
        // added up front. Coins won by the turns are added in the loop.
        var expected = game.Coins + 500 + 1000 + 2000;
        List<int> goldTurns = [];
        game.Press("Wheel");
        for (var turn = 1; turn <= 20; turn++)
        {
            // Read before the spin, because the wheel already shows whether the coming turn is a
            // gold one.
            if (Wheel.GoldRoot.Node.Active)
                goldTurns.Add(turn);
            game.Tap("Spin");
            game.WatchAd();
            expected += Collect(game) is { ItemType: ItemType.COIN } prize ? prize.ItemCount : 0;
        }

        game.Press("Spin");
        Assert.Contains("No spins left. Come back tomorrow!", game.Texts);
        Assert.Equal([4, 8, 12, 16, 20], goldTurns);

        game.Restart();
        game.Press("Wheel");
        Assert.Equal((expected, 1f), (game.Coins, Wheel.extraRewardSlider.Value));

        // The day changes while the game runs with the wheel open, so the screen has to notice it
        // without being opened again.
        game.Time.Advance(TimeSpan.FromDays(1));
        game.Run(2);
        Assert.Contains("Spins left today: 20", game.Texts);
        Assert.Equal(0, Wheel.extraRewardSlider.Value);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(10, 1)]
    [InlineData(20, 2)]
    public void A_milestone_s_marker_stands_where_the_bar_is_filled_to_once_it_is_reached(int spins, int milestone)
    {
        using var game = TestGame.AtTable();
        // Recorded before the wheel is opened, so that the bar is first drawn with these spins in
        // it.
        for (var spin = 0; spin < spins; spin++)
            DataBase.Common.DoLuckyWheelSpin();
        game.Press("Wheel");

        // Both in the bar's own units, those of a window of 750 by 1334.
        var fill = Wheel.extraRewardSlider.Node.Children.Select(child => child.Get<Image>()).OfType<Image>().Single().Node;
        // The left edge of the image plus the filled part of its width. With an edge at -200, a
        // width of 400 and a fill of 0.25, the bar would end at -100.
        var filledTo = fill.LocalPosition.X + fill.Rect.Min.X + (fill.Rect.Width * fill.Get<Image>()!.FillAmount);
        Assert.Equal(filledTo, Wheel.rewardItemList[milestone].Node.LocalPosition.X, 0.1f);
        Assert.True(Wheel.rewardItemList[milestone].finishIcon.Node.Active);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(25)]
    public void The_slot_under_the_pointer_is_the_one_that_is_paid(int slots)
    {
        // Slot number n pays n coins, so the amount paid tells which slot was drawn. The chances
        // are equal and add up to 1.
        var rows = Enumerable.Range(1, slots)
            .Select(count => Invariant($$"""{"ItemType":1,"ItemCount":{{count}},"ItemRate":{{1f / slots}}}"""));
        var wheel = $"[{string.Join(',', rows)}]";
        var table = System.Text.Json.JsonSerializer.Serialize(new[] { 1, 2 }.Select(id => new { id, SpinReward = wheel }));
        using var game = TestGame.AtTable(prepare: launched => launched.WithTable("LuckyWheelConfig", table));
        // With this manager a turn goes on to its prize without WatchAd, so the loop below has no
        // such step.
        AdMgr.AD_MGR = new EditorAdMgr();
        game.Press("Wheel");
        for (var turn = 0; turn < 3; turn++)
        {
            // The prize is paid as the wheel starts, and counted as it stops.
            var coins = game.Coins;
            game.Tap("Spin");
            game.Run(1);
            Assert.Equal(Invariant($"{coins}"), ResCoinUI.mainUI!.countText.Text);
            Collect(game);

            // The pointer is at the top, so the slot beneath it is the one whose text stands
            // highest once the wheel has stopped.
            var topmost = Wheel.FreeRoot.Node.GetAll<SpinItem>().MaxBy(slot => slot.RewardText.Node.WorldPosition.Y)!;
            Assert.Equal(Invariant($"{game.Coins - coins}"), topmost.RewardText.Text);
            Assert.Equal(Invariant($"{game.Coins}"), ResCoinUI.mainUI.countText.Text);
        }
    }

    [Fact]
    public void A_skipped_advertisement_costs_no_spin_and_a_turning_wheel_cannot_be_closed_but_pays_on_quitting()
    {
        using var game = TestGame.AtTable();
        game.Press("Wheel");
        game.Press("Spin");
        game.CloseAd();
        Assert.Contains("Spins left today: 20", game.Texts);

        // Several slots may hold the same kind of item, and ToDictionary throws on a repeated key,
        // hence Distinct.
        var owned = LuckySpinConfigAccessor.INSTANCE.GetFreeSpinConfig()!.Select(slot => (slot.ItemType, slot.ItemId)).Distinct()
            .ToDictionary(kind => kind, kind => game.CountOf(kind.ItemType, kind.ItemId));
        game.Tap("Spin");
        game.WatchAd();
        game.TapClose();
        // The prize is already drawn though the wheel still turns. The restart that follows cuts
        // the turn short, and the prize must be in the wallet all the same.
        var prize = Wheel.FreeRoot.SpinComponent.Drawn;
        game.Restart();

        Assert.Equal(owned[(prize.ItemType, prize.ItemId)] + prize.ItemCount, game.CountOf(prize.ItemType, prize.ItemId));
        Assert.Equal(19, DataBase.Common.GetLuckyWheelRemainCount());
    }

    /// <summary>
    /// Waits for the wheel to stop and its prize to pop up, takes the prize, and returns it so that
    /// the caller can add it to what it expects.
    /// </summary>
    static SpinItemModel Collect(TestGame game)
    {
        game.WaitFor(ViewId.SpinGetRewardPopView);
        var prize = Stage.Find<SpinGetRewardPopView>()!.itemModel;

        // The prize stands alone over the dimmed table: nothing of the wheel shows through around it, until it is collected.
        string[] wheel = ["Lucky Wheel", "Spins left today: "];
        Assert.DoesNotContain(game.Texts, text => wheel.Any(text.StartsWith));
        game.Tap("Collect");
        game.Run(2);
        Assert.All(wheel, part => Assert.Contains(game.Texts, text => text.StartsWith(part, StringComparison.Ordinal)));
        return prize;
    }
}
