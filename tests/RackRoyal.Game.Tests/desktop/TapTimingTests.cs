using RackRoyal.Desktop;
using RackRoyal.Game.Tests.Rewards;

namespace RackRoyal.Game.Tests.Desktop;

/// <summary>The window's frames and the moments of the taps in them, which a slow frame must not move.</summary>
public class TapTimingTests
{
    const double Frame = 1.0 / Clock.FramesPerSecond;

    [Fact]
    public void A_tap_heard_at_the_end_of_a_long_frame_closes_a_pop_up_whose_shield_holds_from_the_moment_it_was_made()
    {
        using var game = TestGame.AtTable();
        game.Show(ViewId.TimingGoldView, Stage.Find<HomeFreeCoinBtn>()!.OpenViewModel);
        game.Run(Pointer.SettleSeconds);

        // The gift's close button lies over the tile that opens it.
        var close = HeadlessRun.PointOf(UIRoot.Instance.popupLayer.Find("Close")!) + new Vector2(13, -8);
        Assert.Equal("Close", Pointer.HitTest(Screen.FlipY(close))?.Name);
        var window = new Window(new FramePacer(game.Host));
        window.RunTo(1);

        // The first tap comes near the end of a frame that takes 70 ms, and is heard as it ends; the second, 220 ms later, at once.
        window.Tap(close, at: 1.06);
        window.StallTo(1.07);
        Assert.False(UIController.IsOpen(ViewId.TimingGoldView));
        window.RunTo(1.28);
        window.Tap(close, at: 1.28);
        window.RunTo(1.5);
        Assert.False(UIController.IsOpen(ViewId.TimingGoldView));

        window.Tap(close, at: 1.5);
        window.RunTo(1.6);
        Assert.True(UIController.IsOpen(ViewId.TimingGoldView));
    }

    [Fact]
    public void A_touch_read_late_is_placed_at_the_display_s_moment_of_it_and_a_clock_set_back_is_counted_from_anew()
    {
        var times = new TouchTimes();
        Assert.Equal(5_000_000UL, times.MadeAt(5_000_000));

        // Read at once three times (the display's clock stands 400 ms behind SDL's), then 80 ms late.
        foreach (var (read, made) in new (ulong, uint)[] { (1_000, 600), (1_200, 800), (1_300, 900), (1_500, 1_020) })
            times.Note(read * 1_000_000, made);
        Assert.Equal(1_300_500_000UL, times.MadeAt(1_300_500_000));
        Assert.Equal(1_420_000_000UL, times.MadeAt(1_500_000_000));

        times.Clear();
        times.Note(2_000_000_000, 90_000);
        Assert.Equal(2_000_000_000UL, times.MadeAt(2_000_000_000));
    }

    /// <summary>The window's loop, which hears of touches between its frames and keeps them for the frames of their moments.</summary>
    sealed class Window(FramePacer pacer)
    {
        double _now;

        /// <summary>Draws a picture every sixtieth of a second.</summary>
        public void RunTo(double seconds)
        {
            while (_now + Frame <= seconds)
                pacer.Run(TimeSpan.FromSeconds(_now += Frame));
        }

        /// <summary>Draws one picture that takes until then.</summary>
        public void StallTo(double seconds) => pacer.Run(TimeSpan.FromSeconds(_now = seconds));

        public void Tap(Vector2 point, double at)
        {
            pacer.Hold(TouchPhase.Down, point, TimeSpan.FromSeconds(at - 0.01));
            pacer.Hold(TouchPhase.Up, point, TimeSpan.FromSeconds(at));
        }
    }
}
