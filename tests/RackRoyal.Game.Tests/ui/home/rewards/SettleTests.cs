/*
 * The tests tap sooner, or more often, than a pop-up is ready for, and check which taps count. A
 * pop-up newly shown or shown again needs Pointer.SettleSeconds before it takes a tap, while one
 * that merely loses a neighbour beneath it does not. Time is therefore advanced in exact small
 * amounts, and a longer run in the wrong place would let a test pass for the wrong reason.
 */
using RackRoyal.Kit;

namespace RackRoyal.Game.Tests.Rewards;

/// <summary>Hasty taps on pop-ups that come and go: what lies beneath a closing one waits, and what stays or comes back does not.</summary>
public class SettleTests
{
    [Theory]
    [InlineData(0.04)]
    [InlineData(0.12)]
    public void A_double_tap_that_closes_an_advertisement_leaves_the_wheel_beneath_it_open(double gap)
    {
        using var game = TestGame.AtTable();
        game.Press("Wheel");
        game.Tap("Spin");
        game.RunUntil(() => game.IsAdShowing);
        // The advertisement has to settle first, or its close button would ignore the double tap.
        game.Run(Pointer.SettleSeconds);
        Vector2 close;
        // The advertisement lives on the overlay's stage, so its button is looked up with that
        // stage entered. Only the point is kept, since it is used again once the advertisement has
        // gone.
        using (game.Kit.Overlay!.Enter())
            close = HeadlessRun.PointOf(Stage.Find("CloseAd")!);

        // Closed before it pays, the advertisement leaves the wheel standing, its own close button right under the card's.
        game.DoubleTap(close, gap);
        game.Run(1);

        Assert.False(game.IsAdShowing);
        Assert.True(UIController.IsOpen(ViewId.SpinPopView));
        // The same point now closes the wheel. This proves that the wheel's close button does lie
        // there, and that the second tap above was held back rather than aimed at nothing.
        game.Tap(close);
        Assert.False(UIController.IsOpen(ViewId.SpinPopView));
    }

    [Fact]
    public void A_pop_up_that_closes_beneath_another_leaves_the_one_above_it_to_take_taps_at_once()
    {
        using var game = TestGame.AtTable();
        game.Show(ViewId.GetGoldView, new GetGoldViewModel { coin = 10 });
        game.Show(ViewId.FiveStarGuideView);
        var coins = game.Coins;

        UIController.Close(ViewId.GetGoldView);
        // Two frames are too few for a pop-up to settle, so the tap counts only if the rating
        // screen did not start settling anew.
        game.Step(2);
        game.Tap("Rate");

        Assert.False(UIController.IsOpen(ViewId.FiveStarGuideView));
        Assert.Equal(coins + DefaultConfigAccessor.INSTANCE.GetFiveStarRewardCoin(), game.Coins);
    }

    [Fact]
    public void The_settings_shown_again_take_no_tap_until_they_have_settled_as_at_their_first_showing()
    {
        using var game = TestGame.AtTable();
        game.Press<HomeSettingBtn>();
        game.TapClose();
        game.Run(0.5);

        // Tap is used instead of Press, which would run 0.4 seconds and carry the screen past the
        // moment being tested.
        game.Tap(Stage.Find<HomeSettingBtn>()!);
        game.Run(0.19);
        var music = Stage.FindAll<Switcher>().ElementAt(1);
        var on = music.Switched;
        game.Tap(music);
        Assert.Equal(on, music.Switched);

        game.Run(Pointer.SettleSeconds);
        game.Tap(music);
        Assert.NotEqual(on, music.Switched);
    }

    [Theory]
    [InlineData(ViewId.GetGoldView, "Collect")]
    [InlineData(ViewId.GetEnergyView, "Collect")]
    [InlineData(ViewId.SpinPopView, "Spin")]
    public void Two_clicks_in_one_frame_on_a_button_that_starts_an_advertisement_ask_for_it_once(ViewId screen, string button)
    {
        using var game = TestGame.AtTable();
        game.Show(screen, screen switch
        {
            ViewId.GetGoldView => new GetGoldViewModel { coin = 10 },
            ViewId.GetEnergyView => new GetEnergyViewModel { energy = 1 },
            _ => null,
        });
        var point = game.PointOf(button);

        // All four touches reach the host before the next step, so both clicks fall in one frame,
        // before the first can have put an advertisement on screen.
        foreach (var phase in (TouchPhase[])[TouchPhase.Down, TouchPhase.Up, TouchPhase.Down, TouchPhase.Up])
            game.Host.Touch(phase, point);
        game.Step();
        Assert.True(game.IsAdShowing);
        game.CloseAd();

        // Once the advertisement has ended, the button takes a press again.
        Assert.Single(game.Events(EventPlace.vexu_ad_event));
        game.Tap(point);
        Assert.True(game.IsAdShowing);
        // One request came from the double click and one from this later press. A guard that was
        // never lifted would leave the count at 1.
        Assert.Equal(2, game.Events(EventPlace.vexu_ad_event).Count);
    }
}
