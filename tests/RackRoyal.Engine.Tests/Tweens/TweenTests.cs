/*
 * Checks easing curves and the tweens that move and fade a node. Each stage test builds a tween,
 * runs simulated time to a point inside it, where the position can be worked out by hand, and then
 * runs on to see which callbacks fired.
 */
namespace RackRoyal.Engine.Tests.Tweens;

public class TweenTests
{
    [Fact]
    public void Every_ease_runs_from_start_to_end_without_a_jump()
    {
        // Each step of 0.001 in time may change the value by at most 0.05, in either direction.
        foreach (var ease in Enum.GetValues<Ease>())
            Assert.All(Enumerable.Range(0, 1000), i => Assert.InRange(ease.Apply((i + 1) / 1000f) - ease.Apply(i / 1000f), -0.05f, 0.05f));
    }

    [Fact]
    public void A_sequence_starts_each_step_from_where_the_last_one_left_off()
    {
        using var stage = new TestStage();
        var node = Stage.Spawn(new SceneObject());
        List<float> seen = [];
        Tween.Sequence(node)
            .Then(node.MoveXTo(10, 1)).And(node.FadeTo(0, 0.5f))
            .Call(() => seen.Add(node.Position.X))
            .Wait(1)
            .Then(node.MoveXTo(30, 1).Eased(Ease.Linear))
            .OnComplete(() => seen.Add(node.Position.X));

        // At 2.5 s the first move and the wait are over and the second move is halfway from 10 to
        // 30, hence 20. Starting from 0, where the node stood when the tween was built, would give
        // 15.
        stage.Run(2.5);
        Assert.Equal(20, node.Position.X, 0.01f);
        Assert.Equal(0, node.Opacity);

        stage.Run(0.5);
        Assert.Equal([10, 30], seen);
    }

    /// <summary>
    /// After 1.25 s the second round is a quarter done: 2.5 going forward again, 7.5 coming back.
    /// Over four rounds Yoyo makes the call only on the two forward ones.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 2.5f, 4)]
    [InlineData(LoopKind.Yoyo, 7.5f, 2)]
    public void A_looping_sequence_goes_round_again(LoopKind kind, float expected, int calls)
    {
        using var stage = new TestStage();
        var node = Stage.Spawn(new SceneObject());
        var count = 0;
        Tween.Sequence(node).Then(node.MoveXTo(10, 1).Eased(Ease.Linear)).Call(() => count++).Looped(4, kind);

        stage.Run(1.25);
        Assert.Equal(expected, node.Position.X, 0.01f);

        stage.Run(10);
        Assert.Equal(calls, count);
    }

    [Theory]
    [InlineData(false, 5, 0)]
    [InlineData(true, 10, 1)]
    public void A_killed_tween_completes_only_if_asked_to(bool complete, float expected, int completions)
    {
        using var stage = new TestStage();
        var node = Stage.Spawn(new SceneObject());
        var count = 0;
        node.MoveXTo(10, 1).Eased(Ease.Linear).OnComplete(() => count++);

        // Half of a linear move to 10 leaves the node at 5; completing the kill jumps it to 10 and
        // fires the callback once.
        stage.Run(0.5);
        node.KillTweens(complete);
        stage.Run(1);

        Assert.Equal((expected, completions), (MathF.Round(node.Position.X, 2), count));
    }
}
