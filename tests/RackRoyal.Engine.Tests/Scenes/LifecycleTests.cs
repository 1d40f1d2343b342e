/*
 * Checks when components are told of their life, where objects end up in the world and what a
 * relaunch resets. Probes append each call they get to the shared list _calls, and CallsOf picks
 * out those of one probe in order. Frames pass only when a test steps the stage, so the expected
 * lists also show which calls need a frame.
 */
namespace RackRoyal.Engine.Tests.Scenes;

public class LifecycleTests
{
    readonly List<string> _calls = [];

    [Fact]
    public void A_component_hears_of_its_life_in_order_and_only_once_it_is_in_a_scene()
    {
        using var stage = new TestStage();
        var parent = new Probe("parent", _calls).Holding(new Probe("child", _calls), new Probe("hidden", _calls).Hidden());
        Assert.Empty(_calls);

        Stage.Spawn(parent);
        stage.Step();
        parent.Hidden().Shown();
        parent.Node.Destroy();
        stage.Step();

        // Hiding and showing again repeats enable but not start. There is one update, because the
        // object is destroyed before the second step. A child is created before its parent, and
        // one that was never shown hears nothing, not even its destruction.
        Assert.Equal(["create", "enable", "start", "update", "disable", "enable", "disable", "destroy"], CallsOf("parent"));
        Assert.Equal("child create", _calls[0]);
        Assert.Empty(CallsOf("hidden"));
    }

    [Fact]
    public void A_scene_load_spares_only_what_is_kept_and_quitting_comes_before_destruction()
    {
        // Disposed by hand, since the calls made on quitting are part of what is checked.
        var stage = new TestStage();
        var lost = Stage.Spawn(new Probe("lost", _calls));
        Stage.Keep(new Probe("kept", _calls));

        Stage.LoadScene("Next");
        stage.Host.IsMinimised = true;
        stage.Step(5);
        stage.Host.IsMinimised = false;
        stage.Dispose();

        Assert.True(lost.IsDestroyed);
        // There is no start or update, because the five steps pass while the window is minimised
        // and none follows its return.
        Assert.Equal(["create", "enable", "pause", "resume", "quit", "disable", "destroy"], CallsOf("kept"));
    }

    [Fact]
    public void Anchors_pivots_and_turns_place_an_object_in_the_world()
    {
        using var stage = new TestStage();
        var corner = stage.Show(new SceneObject().Sized(100, 40).Pivoted(Anchor.TopRight).At(Anchor.TopRight, -10, -20));
        var child = new SceneObject().At(100, 0);
        stage.Show(new SceneObject().Rotated(90).Scaled(2).Holding(child));

        // The corner's right edge is 10 in from the side of a screen 750 wide and its top 20 down,
        // so its middle is at 750 - 10 - 50 = 690 and 20 + 20 = 40. The child's offset of 100 is
        // doubled and turned upwards to 200, which is 2 in the world.
        Assert.True(Vector2.Distance(new Vector2(690, 40), HeadlessRun.PointOf(corner)) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(0, 2), child.WorldPosition) < 0.001f);
    }

    [Fact]
    public void Static_state_and_chance_start_afresh_in_each_run()
    {
        using var stage = new TestStage();
        App.State<List<int>>().Add(1);
        var draw = Chance.Game.Next();

        stage.Relaunch();
        // A draw for effects must not shift the game's own sequence, which repeats from its first
        // number in each run.
        Chance.Effects.Next();

        Assert.Empty(App.State<List<int>>());
        Assert.Equal(draw, Chance.Game.Next());
    }

    /// <summary>
    /// Splits each entry at its space, so a probe's name must not contain one.
    /// </summary>
    string[] CallsOf(string name) => [.. _calls.Select(call => call.Split(' ')).Where(words => words[0] == name).Select(words => words[1])];

    sealed class Probe(string name, List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add($"{name} create");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnUpdate() => calls.Add($"{name} update");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");

        protected override void OnPause(bool paused) => calls.Add($"{name} {(paused ? "pause" : "resume")}");

        protected override void OnQuit() => calls.Add($"{name} quit");
    }
}
