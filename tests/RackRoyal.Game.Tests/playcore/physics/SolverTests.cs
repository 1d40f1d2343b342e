/*
 * Checks the search for shots and the geometry beneath it against the real physics where possible:
 * a proposed shot is played and has to pot its ball. Solve collects the solutions for one ball and
 * sorts them, so the first is the best, and the tests rely on that order. The remaining tests call
 * the helper directly with points and directions whose answers can be worked out by hand.
 */
namespace RackRoyal.Game.Tests;

public sealed class SolverTests : PracticeFixture
{
    [Theory]
    [InlineData(0, 0, 4, 10)]
    [InlineData(3, -9, -4, 0.5f)]
    [InlineData(-2, 8, 1, -7)]
    public void The_best_shot_pots_its_ball_in_its_pocket(float cueX, float cueY, float x, float y)
    {
        Lay((cueX, cueY), (x, y));
        var solutions = Solve(1);

        var result = Table.Shoot(solutions[0].shootDir.XY, 0.5f);

        Assert.Equal((Table[1], solutions[0].ballToPocketInfo.pocket), (result.PocketBall[0], result.PocketBallPocket[0]));
        Assert.All(solutions, solution => Assert.InRange(solution.angleWtoB, 0, 85));
        Assert.Equal(solutions.Max(solution => solution.CalPriority()), solutions[0].CalPriority());
    }

    [Fact]
    public void A_ball_in_the_heart_of_the_rack_or_behind_another_has_no_shot_and_stays_visible()
    {
        // Uses the layout the fixture starts with, since nothing has been laid yet in this test.
        Assert.Empty(Solve(5));
        Assert.Equal(BodyLayer.Ball, Table[5].Layer);

        // The blocker's centre is 1.1 from the cue ball's, so it stands just clear of it and
        // squarely in the way.
        Lay((0, -5), (0, 10), (0, -3.9f));
        Assert.Empty(Solve(1));
    }

    [Fact]
    public void A_path_may_come_off_one_cushion_but_not_two()
    {
        Lay((0, -10));

        // Turning at x = -6.2 and y = 4, this path comes back to x = 6.2 at y = 0, by the right
        // side pocket. Started four units higher, it gets there at y = 4 and would need a second
        // cushion.
        Assert.True(PoolPhysicsHelper.DirCanToPocket(new Vector3(0, 6, 0), new Vector3(-6.2f, -2, 0).Normalized, 1));
        Assert.False(PoolPhysicsHelper.DirCanToPocket(new Vector3(0, 10, 0), new Vector3(-6.2f, -2, 0).Normalized, 1));
    }

    [Fact]
    public void A_loose_aim_always_meets_its_ball()
    {
        Lay((1, -10), (-3, 8));
        // The direction is random, so one try would prove little.
        for (var i = 0; i < 50; i++)
        {
            Table.Aim(PoolPhysicsHelper.GetShootBallRandomDir(Scene.WhiteBallPos, Table[1].body.Position).XY);
            Assert.Equal(BodyTypeEnum.Ball, ShotPredictSystem.predicInfo.bodyType);
        }
    }

    [Fact]
    public void A_ball_in_hand_is_offered_free_places_with_a_straight_pot()
    {
        Lay((0, -10), (3, 8));
        // Min picks what Solve puts first, the best solution by the type's own ordering.
        var best = PoolPhysicsHelper.GetWhiteBallDirectShootSolutions([Table[1]]).Min();
        Assert.All(PoolPhysicsHelper.GetDirectShootBallSolutions([1]), shot => Assert.InRange(shot.angleWtoB, 0, 90));
        Assert.Equal(4, PoolPhysicsHelper.GetRandomWhiteBallCanHitBallSolution([1]).Count);

        Scene.UpdateWhiteBallPos(best.whiteBallPos);

        Assert.True(Table[0].IsPositionValid);
        Assert.Contains(Table[1], Table.Shoot(best.shootDir.XY, 0.4f).PocketBall);
    }

    [Fact]
    public void Mouths_lie_across_the_line_of_sight_and_bank_points_mirror()
    {
        Assert.Equal((new Vector3(5, 2, 0), new Vector3(5, -2, 0)), PoolPhysicsHelper.GetPocketCheckPoints(default, new(5, 0, 0), 2));
        // The sight line (3, -4) has length 5, so its normal (0.8, 0.6) times 5 is (4, 3), and (3,
        // -4) + (4, 3) gives (7, -1).
        AssertNear(new Vector2(7, -1), PoolPhysicsHelper.GetPocketCheckPoints(default, new(3, -4, 0), 5).A.XY);
        // A bank point lies halfway along the cushion when both ends are equally far from it: 3
        // between 0 and 6, and 2 between 0 and 4 below.
        AssertNear(new Vector2(-15.5f, 3), PoolPhysicsHelper.GetXDirectionReflectPoint(true, default, new(0, 6, 0)).XY);
        AssertNear(new Vector2(2, 7.5f), PoolPhysicsHelper.GetZDirectionReflectPoint(true, default, new(4, 0, 0)).XY);
    }

    List<ShootSolutionInfo> Solve(int id) => [.. PoolPhysicsHelper.GetSolutions([Table[id]], true, false).Order()];
}
