/*
 * Sends simulated touches to buttons and a scroll view, and records in local variables which of
 * them became taps. Each test lets Pointer.SettleSeconds pass once its objects are shown, because
 * a tap made sooner is not taken. The stage then plays whole gestures, or single phases where a
 * test needs something to happen between press and release.
 */
namespace RackRoyal.Engine.Tests.Input;

public class PointerTests
{
    [Fact]
    public void A_tap_needs_press_and_release_on_the_button_even_within_one_frame()
    {
        using var stage = new TestStage();
        var taps = 0;
        stage.Show(new Button(() => taps++).Sized(100));
        stage.Tap(TestStage.Centre);
        Assert.Equal(0, taps);
        stage.Run(Pointer.SettleSeconds);

        // The host is given the press without a frame being run, so the release reaches the button
        // in the same frame.
        stage.Host.Touch(TouchPhase.Down, TestStage.Centre);
        stage.Touch(TouchPhase.Up, TestStage.Centre);
        Assert.Equal(1, taps);

        // Releasing outside, pressing outside and minimising between press and release each spoil
        // the tap, so the count stays at 1.
        stage.Drag(TestStage.Centre, new Vector2(-500, 0));
        stage.Drag(Vector2.Zero, TestStage.Centre);
        stage.Touch(TouchPhase.Down, TestStage.Centre);
        stage.Host.IsMinimised = true;
        stage.Host.IsMinimised = false;
        stage.Touch(TouchPhase.Up, TestStage.Centre);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void Widgets_are_touched_before_the_world_and_there_the_nearest_shape_wins()
    {
        using var stage = new TestStage();
        List<string> taps = [];
        Stage.Spawn(new Button(() => taps.Add("near")).With(new TouchArea { Radius = 1 }).AtDepth(-1));
        Stage.Spawn(new Button(() => taps.Add("far")).With(new TouchArea { Polygon = [new(-5, -5), new(5, -5), new(0, 5)] }));
        stage.Show(new Button(() => taps.Add("widget")).Sized(20));
        stage.Run(Pointer.SettleSeconds);

        stage.Tap(TestStage.Centre);
        Stage.Find<Canvas>()!.TakesInput = false;
        stage.Tap(TestStage.Centre);
        // This point is past the circle but inside the triangle. The next is outside both, so four
        // taps leave three names.
        stage.Tap(TestStage.Centre + new Vector2(0, 100));
        stage.Tap(TestStage.Centre + new Vector2(150, -150));

        Assert.Equal(["widget", "near", "far"], taps);
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_it_without_a_tap_and_it_springs_back_from_its_end()
    {
        using var stage = new TestStage();
        var taps = 0;
        var button = new Button(() => taps++).Sized(300);
        var content = Tree.Group("Content", button).Sized(400, 1000);
        stage.Show(new ScrollView { Content = content }.With(new Mask()).Sized(400).Holding(content));
        stage.Run(Pointer.SettleSeconds);

        // A drift of 3 each way is still a tap, while the drag of 600 scrolls.
        stage.Drag(TestStage.Centre, TestStage.Centre + new Vector2(3, 3));
        stage.Drag(TestStage.Centre, TestStage.Centre - new Vector2(0, 600));
        stage.Run(3);

        Assert.Equal(1, taps);
        // Content of 1000 in a view of 400 may move (1000 - 400) / 2 = 300 from the middle. The
        // button's middle then lies beyond the mask's edge at 200.
        Assert.Equal(300, content.Position.Y, 0.01f);
        Assert.False(HeadlessRun.CanTouch(button));
    }
}
