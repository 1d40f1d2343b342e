/*
 * Opens the card that states a level's goal and checks how long it stays, what sends it away, when
 * it is skipped and how it sells the longer aim line. The closing callback raises a counter, so a
 * test can tell a card that is still up from one that has gone.
 */
using RackRoyal.Game.Tests.Rewards;

namespace RackRoyal.Game.Tests;

public class ConditionTests
{
    static readonly MapInfo Level = Layouts.Targets(3, 1, 2, 3);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Conditions_slide_past_once_unless_pockets_must_be_called(bool callsPockets, bool shownAgain)
    {
        using var game = TestGame.AtTable();
        var (level, closed) = (Level with { callPocketType = (CallPocketType)(callsPockets ? 1 : 0) }, 0);
        LevelConditionViewBase.OpenConditionView(level, () => closed++);
        // The text is still up after 2.5 seconds, and the card has closed by itself by 3.5.
        game.Run(2.5);
        Assert.Contains(callsPockets ? "Balls to pot in called pockets" : "Balls to pot", game.Texts);
        game.Run(1);
        Assert.Equal(1, closed);

        LevelConditionViewBase.OpenConditionView(level, () => closed++);
        // A skipped card runs its callback at once, so the count is 2 with no time passed.
        Assert.Equal(shownAgain ? 1 : 2, closed);
    }

    [Fact]
    public void A_tap_beside_the_card_sends_it_away_but_only_once_it_has_arrived()
    {
        using var game = TestGame.AtTable();
        var closed = 0;
        LevelConditionViewBase.OpenConditionView(Level, () => closed++);
        // The first tap comes at 0.2 seconds and is ignored, the second at 1.1.
        foreach (var expected in new[] { 0, 1 })
        {
            game.Run(0.2);
            game.Tap(new Vector2(5, 5));
            game.Run(0.7);
            Assert.Equal(expected, closed);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_longer_line_is_granted_for_its_price_or_for_an_advertisement(bool canPay)
    {
        using var game = TestGame.AtTable();
        var price = Config.GetDefConfModel().ExtendAimLineCost;
        game.SetCoins(canPay ? price : price - 1);
        LevelConditionViewBase.OpenConditionView(Level, () => { });
        game.Run(1);
        game.Tap(Stage.Find<ExtendLinePropLayout>()!.PayBtn);
        if (!canPay)
            game.WatchAd();

        Assert.Equal((true, canPay ? 0 : price - 1), (DataBase.Battle.HasUnUsedExtensionLineProp, game.Coins));
    }
}
