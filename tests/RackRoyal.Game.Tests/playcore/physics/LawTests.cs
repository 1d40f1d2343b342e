/*
 * Checks the physics of the table by playing shots and looking at where the balls go. Tests lay
 * out a few balls, or keep the full rack, shoot, and compare places, directions or pockets with
 * what geometry and symmetry demand. The first test leaves the judging to a ShotAudit, which
 * gathers faults over ten shots.
 */
using RackRoyal.Workbench.Shots;

namespace RackRoyal.Game.Tests;

public sealed class LawTests : PracticeFixture
{
    [Theory]
    [InlineData(BattleType.Normal, 10, 1, false)]
    [InlineData(BattleType.Reward, 10, 1, false)]
    [InlineData(BattleType.Normal, 15, 1, false)]
    [InlineData(BattleType.Reward, 10, 2, true)]
    public void Random_shots_keep_every_law_and_repeat_to_the_bit(BattleType type, int tableId, int seed, bool aimLine)
    {
        Table.Lay(PracticeLevels.Rack with { type = type, tableId = tableId });
        var audit = new ShotAudit(Game, Table, seed, aimLine);

        for (var shot = 0; shot < 10; shot++)
            audit.PlayOne();

        Assert.Empty(audit.Faults);
        // Without a pot the audit would have had no pocketing to judge.
        Assert.True(audit.Pots > 0);
    }

    [Fact]
    public void The_object_ball_leaves_along_the_aim_line_at_any_power_cut_and_spin()
    {
        Lay((-3, -4), (0, 1));
        var random = new Random(1);
        foreach (var power in new[] { 0.15f, 0.3f, 0.7f, 1 })
        {
            // Balls touch at a distance of 1, so offsets up to 0.99 run from a full hit to the
            // thinnest cut. The vector (5, -3) is at right angles to the line (3, 5) between the
            // balls.
            foreach (var offset in new[] { -0.99f, -0.6f, 0, 0.3f, 0.9f })
            {
                Scene.RollBack();
                var across = Vector2.Normalize(new Vector2(5, -3)) * offset;
                Table.Aim(new Vector2(3, 5) + across, power, new Vector2(random.Between(-0.7f, 0.7f), random.Between(-0.7f, 0.7f)));
                var (promised, left) = (ShotPredictSystem.predicInfo.targetBallHitDir, Vector3.Zero);

                // Keeps the first velocity of ball 1 that is not zero, its direction straight off
                // the cue ball, before a cushion can change it.
                Table.Shoot(() => left = left == Vector3.Zero ? Table[1].body.Velocity : left);

                Assert.NotEqual(Vector3.Zero, left);
                Assert.InRange(left.DegreesTo(promised), 0, 0.1f);
            }
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void Top_spin_follows_and_back_spin_draws(float spin, int way)
    {
        Lay((0, -8), (0, -6));

        Table.Shoot(Vector2.UnitY, 0.2f, new Vector2(0, spin));

        // The cue ball meets ball 1 at y = -7. It must end above -6.5 with top spin and below -7.5
        // with back spin; way turns the sign so that one check serves both.
        Assert.True((PlaceOf(0).Y + 7) * way > 0.5f, $"The cue ball stopped at {PlaceOf(0)}.");
    }

    [Theory]
    [InlineData(6.2f, 0.25f)]
    [InlineData(-6.2f, 0.5f)]
    [InlineData(6.2f, 1)]
    public void A_ball_run_along_a_side_cushion_passes_the_side_pocket_and_drops_in_the_corner(float x, float power)
    {
        Lay((x, -6), (x, -3));

        var result = Table.Shoot(Vector2.UnitY, power);

        Assert.Same(Table[1], result.PocketBall[0]);
        AssertNear(new Vector2(6.85f * MathF.Sign(x), 13.55f), result.PocketBallPocket[0]!.Node.WorldPosition);
    }

    [Fact]
    public void Mirrored_shots_mirror()
    {
        // Plays one shot with x positions, aim and side spin multiplied by side. Negating x in the
        // second result must give the first.
        List<Vector2> Play(float side)
        {
            Lay((2 * side, -8), (-1 * side, 2), (-3 * side, 6));
            Table.Shoot(new Vector2(-2.7f * side, 10), 0.6f, new Vector2(0.5f * side, -0.5f));
            return [PlaceOf(0), PlaceOf(1), PlaceOf(2)];
        }

        Assert.All(Play(1).Zip(Play(-1)), pair => AssertNear(pair.First, pair.Second * new Vector2(-1, 1), 0.01f));
    }

    [Fact]
    public void A_full_break_opens_the_whole_rack()
    {
        Table.Shoot(Vector2.UnitY, 1);

        // The index in RackSpots is the ball's number, so ball 0 is counted too. A ball has moved
        // if it ended more than 1 from its spot.
        var moved = PracticeLevels.RackSpots.Where((spot, id) => Vector2.Distance(spot, PlaceOf(id)) > 1);
        Assert.InRange(moved.Count(), 12, 16);
    }
}
