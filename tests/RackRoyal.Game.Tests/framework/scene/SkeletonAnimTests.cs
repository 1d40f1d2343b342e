/*
 * Checks that playing a clip through SkeletonAnimUtil clears the other tracks and their changes to
 * the pose.
 */
namespace RackRoyal.Game.Tests.Animation;

public class SkeletonAnimTests
{
    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 45)]
    public void A_clip_starts_from_the_setup_pose_alone_and_then_holds_or_loops(bool loop, float turn)
    {
        using var game = TestGame.Bare();
        var arm = new SceneObject("Arm").At(3, 0);
        var figure =
            Stage.Spawn(new Skeleton(new("wave", 1, t => arm.Rotated(90 * t)), new("reach", 2, t => arm.At(3 + t, 0))).Holding(arm));
        figure.Play(track: 1, "reach", loop: true);
        game.Run(1);

        Assert.Equal((1, 0), (SkeletonAnimUtil.GetAniTime(figure, "wave"), SkeletonAnimUtil.GetAniTime(figure, "unknown")));
        // A clip's t is the share of its length: one second of two gives 0.5.
        Assert.Equal(3.5f, arm.Position.X);

        SkeletonAnimUtil.PlayAnim(figure, "wave", loop);
        game.Run(1.5);
        // After 1.5 s the one-second clip has either stopped at t = 1, 90 degrees, or looped to t
        // = 0.5, 45 degrees.
        Assert.Equal((3, turn), (arm.Position.X, arm.Rotation));
    }
}
