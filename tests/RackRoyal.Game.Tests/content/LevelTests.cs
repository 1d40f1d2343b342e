/*
 * Tests the two lints that guard the level data, and plays the first level. LevelLint is run on
 * the shipped data, on tables replaced by patches and on single maps with one ball misplaced.
 * PoolLint is fed small pools made by the Map helper, each built to set off certain findings and
 * to avoid others. Many expected lists are compared whole, so a finding too many fails a test as
 * surely as one too few.
 */
using System.Numerics;
using RackRoyal.Workbench.Levels;

namespace RackRoyal.Game.Tests.Content;

public class LevelTests
{
    [Fact]
    public void The_shipped_tables_maps_and_rows_pass_the_lint()
    {
        using var game = TestGame.Bare().WithData();

        Assert.Empty(LevelLint.Problems());
    }

    [Fact]
    public void The_lint_finds_tables_that_a_long_game_runs_out_of()
    {
        // Each tier gets a single row, far too few for a long game.
        const string Rows = """
            [{"id":1,"LevelLv":1,"OrderId":1,"LevelId":"10_01_001"}, {"id":2,"LevelLv":2,"OrderId":1,"LevelId":"10_02_001"},
             {"id":3,"LevelLv":3,"OrderId":1,"LevelId":"10_03_001"}, {"id":4,"LevelLv":4,"OrderId":1,"LevelId":"10_04_001"}]
            """;
        // The tables must be in place before WithData, because a downloaded copy is picked up at
        // the next start of the data.
        using var game = TestGame.Bare().WithTable("NormalMapPool", Rows)
            .WithTable("BossMapPool", """
                [{"id":1,"LevelLv":1,"OrderId":10,"LevelId":"10_05_001"}, {"id":2,"LevelLv":1,"OrderId":20,"LevelId":"10_05_001"}]
                """)
            .WithData();

        var problems = LevelLint.Problems();

        Assert.Contains("Tier 3: 1 rows for the 760 levels after the opening", problems);
        Assert.Contains("BossMapPool: 2 rows for 80 bosses", problems);
        Assert.Contains("10_05_001: named by 2 rows", problems);
    }

    [Theory]
    [InlineData(10, 1, 0.6f, 0, "balls overlap")]
    [InlineData(10, 1, 6.4f, 5, "a ball is off the cloth or in a pocket")]
    [InlineData(10, 1, 6.15f, 12.85f, "a ball is off the cloth or in a pocket")]
    [InlineData(12, 1, 0, 6.2f, "a ball is off the cloth or in a pocket")]
    [InlineData(10, 16, 3, 3, "a ball's number is out of range")]
    [InlineData(99, 1, 3, 3, "there is no such table")]
    public void The_lint_finds_a_misplaced_ball(int table, int id, float x, float y, string problem)
    {
        using var game = TestGame.Bare();
        // The first ball keeps its default place and the second takes the case's id and position.
        // Each case breaks one rule only, as the lint must return exactly one problem.
        var map = MapInfoTemplete.Default with { tableId = table, ball = [new(), new() { id = id, Pos = new(x, y, 0) }], targetBall = [1] };

        Assert.Equal([problem], LevelLint.ProblemsOf(map));
    }

    static readonly Vector2[] Layout = [new(0.5f, -8), new(-2, 5), new(1.5f, 6.5f), new(3, 2), new(-4, -1)];

    [Theory]
    [InlineData(-1, 1, 0, 0, true)]
    [InlineData(1, -1, 0, 0, true)]
    [InlineData(-1, -1, 0, 0, true)]
    [InlineData(1, 1, 1.3f, -0.8f, true)]
    [InlineData(-1, 1, 0.6f, 0.2f, true)]
    [InlineData(1, 1, 0, 0.5f, true)]
    public void The_pool_lint_knows_a_layout_mirrored_turned_or_shifted(float flipX, float flipY, float shiftX, float shiftY, bool same)
    {
        // The mirroring comes before the shift: with flips (-1, 1) and shift (0.6, 0.2), the ball
        // at (0.5, -8) lands on (0.1, -7.8).
        Vector2[] moved = [.. Layout.Select(ball => (ball * new Vector2(flipX, flipY)) + new Vector2(shiftX, shiftY))];

        Assert.Equal(same, PoolLint.Same(Layout, moved));
    }

    [Fact]
    public void The_pool_lint_tells_apart_a_layout_with_one_ball_moved_or_turned_a_quarter()
    {
        // Moving the last ball alone, from (-4, -1) to (-3.5, -1), changes the shape, so no common
        // shift can undo it.
        Vector2[] nudged = [.. Layout[..^1], Layout[^1] + new Vector2(0.5f, 0)];
        // (x, y) becomes (-y, x), so (0.5, -8) goes to (8, 0.5). All distances between the balls
        // survive, yet the layouts must count as different.
        Vector2[] quarter = [.. Layout.Select(ball => new Vector2(-ball.Y, ball.X))];

        Assert.False(PoolLint.Same(Layout, nudged));
        Assert.False(PoolLint.Same(Layout, quarter));
    }

    [Fact]
    public void The_pool_lint_finds_a_figure_that_comes_back_by_its_distances_or_its_places_on_a_tiers_road_or_across_tiers()
    {
        using var game = TestGame.Bare();
        Vector2[] figure = [new(-2, 5), new(1.5f, 6.5f), new(3, 2), new(-1, 1)];
        // A turn by 1.1 radians and a shift keep the distances between the balls but none of the
        // places, so this pair can be matched by distances alone.
        Vector2[] turned = [.. figure.Select(ball => Vector2.Transform(ball, Matrix3x2.CreateRotation(1.1f)) + new Vector2(0.5f, -3))];
        Vector2[] rack = [new(0, 5), new(-0.5f, 5.87f), new(0.5f, 5.87f), new(0, 7)];

        // The ends of the row move out by less than the tolerance, so its longest distance grows by more.
        Vector2[] row = [new(-3, 4), new(-1, 4), new(1, 4), new(3, 4)];
        // The row grows from 6 to 6.56 from end to end while no ball moves more than 0.28, so this
        // pair has to be matched by places.
        Vector2[] stretched = [row[0] - new Vector2(0.28f, 0), row[1], row[2], row[3] + new Vector2(0.28f, 0)];
        Vector2[] five = [new(-3, 2), new(-1, 6), new(2, 7), new(3, 3), new(0, 0)];
        // These are the balls of five and one more. No pair of the two is expected below, so a
        // figure contained in a larger one is no repeat.
        Vector2[] six = [new(-3, 2), new(-1, 6), new(2, 7), new(3, 3), new(0, 0), new(1, 9)];
        Vector2[] three = [new(-2, 3), new(1, 6), new(3, 2)];
        Vector2[] seven = [new(0, 4), new(2, 8), new(-3, 6), new(4, 1), new(-1, 0), new(3, 5), new(-4, 2)];

        var problems = PoolLint.Measure(
        [
            Map("10_01_001", 1, new(0, -9), figure), Map("10_01_060", 1, new(2, -10), turned), Map("10_01_160", 1, new(0, -9), figure),
            Map("10_02_001", 2, new(0, -9), rack), Map("10_02_002", 2, new(1, -9), rack),
            Map("10_03_001", 3, new(0, -9), row), Map("10_03_050", 3, new(0, -9), stretched),
            Map("10_04_060", 4, new(0, -9), five), Map("10_04_740", 4, new(0, -9), five),
            Map("10_04_020", 4, new(0, -9), seven), Map("10_04_760", 4, new(0, -9), seven),
            // Two tiers share no figure however far apart their rows, but the opening only keeps its distance from the tiers' first.
            Map("10_02_200", 2, new(0, -9), six), Map("10_03_220", 3, new(0, -9), six), Map("10_01_300", 1, new(0, -9), six),
            Map("10_02_340", 2, new(0, -9), six.Select(ball => ball * new Vector2(-1, 1)).ToArray()),
            Map("10_00_039", 0, new(0, -9), three), Map("10_03_020", 3, new(0, -9), three), Map("10_02_060", 2, new(0, -9), three),
        ]).FigureRepeats;

        // The pairs left out matter too. 10_01_060 and 10_01_160 share a figure 100 rows apart in
        // one tier and are not reported, while across tiers 120 rows still are. 10_04_060 and
        // 10_04_740 count as 30 rows apart, not 680, because a tier's road comes round again;
        // 10_04_020 and 10_04_760 are not reported.
        Assert.Equal(
            [
                "10_01_001 and 10_01_060: one figure 59 rows apart", "10_02_001 and 10_02_002: one figure 1 rows apart",
                "10_03_001 and 10_03_050: one figure 49 rows apart", "10_04_060 and 10_04_740: one figure 30 rows apart",
                "10_02_200 and 10_03_220: one figure 20 rows apart", "10_02_200 and 10_01_300: one figure 100 rows apart",
                "10_03_220 and 10_01_300: one figure 80 rows apart", "10_03_220 and 10_02_340: one figure 120 rows apart",
                "10_01_300 and 10_02_340: one figure 40 rows apart",
                "10_00_039 and 10_03_020: one figure 21 rows apart", "10_03_020 and 10_02_060: one figure 40 rows apart",
            ],
            problems);
    }

    [Fact]
    public void The_pool_lint_finds_maps_whose_object_balls_lie_in_the_same_places_wherever_the_cue_ball_starts()
    {
        using var game = TestGame.Bare();
        Vector2[] balls = [new(-2, 5), new(1.5f, 6.5f), new(3, 2)];

        // The second map mirrors the first and has another cue ball, tier and distant row, yet is
        // its twin. The third has the same shape 3 lower, so its balls lie in other places and it
        // must stay out.
        var twins = PoolLint.Measure(
        [
            Map("10_01_001", 1, new(0, -9), balls), Map("10_03_500", 3, new(3, -5), [.. balls.Select(ball => ball * new Vector2(-1, 1))]),
            Map("10_02_001", 2, new(-2, -7), [.. balls.Select(ball => ball + new Vector2(0, -3))]),
        ]).Twins;

        Assert.Equal(["10_01_001 and 10_03_500 have their object balls in the same places"], twins);
    }

    [Theory]
    [InlineData(0, -2, true)]
    [InlineData(0.95f, -2, true)]
    [InlineData(1.1f, -2, false)]
    [InlineData(0, -9.5f, false)]
    [InlineData(-4, -3, false)]
    public void The_pool_lint_sees_whether_a_blocker_stands_in_the_way_to_a_target(float x, float y, bool blocks)
    {
        using var game = TestGame.Bare();

        // The shot runs straight up from (0, -8) to (0, 4). A blocker 0.95 beside that line is in
        // the way and one 1.1 beside it is not; one at (0, -9.5) is on the line but behind the cue
        // ball.
        Assert.Equal(blocks, PoolLint.Blocks(Map("10_01_001", 1, new(0, -8), [new(0, 4)], [new(x, y)]).Info));
    }

    [Fact]
    public void The_pool_lint_sees_a_blocker_in_the_way_from_a_target_to_its_nearest_pocket()
    {
        using var game = TestGame.Bare();
        var target = new Vector2(2.5f, 7);
        // The pocket is taken from the table's own shape, so the test still holds if the pockets
        // are moved a little.
        var pocket = TableShape.Load(10).Pockets.MinBy(pocket => Vector2.Distance(pocket.Centre, target))!.Centre;

        // At 0.6 of the way from target to pocket the blocker lies beyond the target, clear of the
        // cue ball's path, so the second leg of the shot must be examined to find it.
        Assert.True(PoolLint.Blocks(Map("10_01_001", 1, new(-3, -8), [target], [Vector2.Lerp(target, pocket, 0.6f)]).Info));
    }

    [Fact]
    public void The_pool_lint_finds_plain_maps_in_a_lump_and_blockers_in_no_way()
    {
        using var game = TestGame.Bare();
        Vector2[] targets = [new(-3, 3), new(0, 4), new(3, 3)];
        // Rows up to 100 whose remainder by 5 is 0 or 1 have no blocker: 40 plain maps in the
        // first 100, but only 13 % of all 300. The other maps have a blocker at (-4.2, -10.5),
        // below the cue ball and away from every shot. The targets rise by 0.02 a row, so no two
        // maps are identical.
        var maps = Enumerable.Range(1, 300).Select(row => Map(
            FormattableString.Invariant($"10_01_{row:D3}"),
            1,
            new(row % 5, -8),
            [.. targets.Select(ball => ball + new Vector2(0, row * 0.02f))],
            row <= 100 && row % 5 < 2 ? null : [new(-4.2f, -10.5f)])).ToList();

        var problems = PoolLint.Problems(maps);

        Assert.Contains("Tier 1: 40 % of its plainest 100 rows running are plain", problems);
        // The share over the whole tier stays acceptable, so the lump is found by the run of 100
        // rows alone.
        Assert.DoesNotContain(problems, problem => problem.EndsWith("of its maps are plain", StringComparison.Ordinal));
        Assert.Contains("Only 0 % of the maps with blockers have one in the way of a shot", problems);
        Assert.Contains("Shelf 1: only 0 % of its maps with blockers have one in the way of a shot", problems);
    }

    [Theory]
    [InlineData(10, true, 0, -2, false)]
    [InlineData(10, true, 0.6f, -2, false)]
    [InlineData(10, true, 1.2f, -2, true)]
    [InlineData(10, false, 0, -2, true)]
    [InlineData(12, true, 4, -5, false)]
    [InlineData(12, false, 4, -5, true)]
    public void The_pool_lint_sees_whether_the_first_ball_to_hit_is_in_sight(int table, bool inOrder, float x, float y, bool inSight)
    {
        using var game = TestGame.Bare();
        // Ball 1 is straight ahead at (0, 10), ball 2 to the left at (-4, 3), and the blocker is
        // ball 3. In order, ball 1 must be seen; otherwise a clear line to ball 2 is enough. On
        // table 12 the blocker stands aside, but the line to ball 1 passes (0, 6.2), which the
        // misplaced-ball test shows is no place for a ball there.
        var map = Map("10_01_001", 1, new(0, -8), [new(0, 10), new(-4, 3)], [new(x, y)]).Info with
        {
            tableId = table,
            shotOrderEnabled = inOrder,
            firstHitBallLimit = true,
        };

        // Makes sure that a false answer below means a hidden ball, not a map without a first
        // ball.
        Assert.True(PoolLint.HasFirstBall(map));
        Assert.Equal(inSight, PoolLint.FirstBallInSight(map));
    }

    [Fact]
    public void The_pool_lint_finds_a_tier_of_plain_maps_from_one_spot_above_the_centre_line()
    {
        using var game = TestGame.Bare();
        // Twelve maps with nine targets in a row, at heights from 3.5 to 9, so none is below the
        // centre line at 0. There are no blockers or rules, and the cue ball has one starting
        // place, so each share below is 0 or 100 %.
        List<ShippedMap> maps =
        [
            .. Enumerable.Range(1, 12).Select(row => Map(
                FormattableString.Invariant($"10_04_{row:D3}"),
                4,
                new(0, -8),
                [.. Enumerable.Range(0, 9).Select(i => new Vector2(i - 4, 3 + (row * 0.5f)))])),
        ];

        var problems = PoolLint.Problems(maps);

        Assert.Contains("Tier 4: 100 % of its maps are plain", problems);
        Assert.Contains("Tier 4: the cue ball starts from only 1 places", problems);
        Assert.Contains("Tier 4: only 0 % of its maps have a ball below the centre line", problems);
        Assert.Contains("Tier 4: no map with 9 balls to pot has blockers", problems);
        Assert.Contains("Tier 4: no map with 9 balls to pot has called pockets", problems);
        Assert.Contains("Tier 4: only 0 of its maps combine blockers and rules", problems);
    }

    /// <summary>
    /// Ids follow the order of the list: the cue ball is 0, the targets are 1 to n and the blockers
    /// come after. With three targets the first blocker is ball 4, and it is a blocker because
    /// targetBall leaves it out. The row number reaches the lint only through the name, while the
    /// tier is passed separately, so the two must agree.
    /// </summary>
    static ShippedMap Map(string name, int tier, Vector2 cueBall, Vector2[] targets, Vector2[]? blockers = null) => new(
        name,
        MapInfoTemplete.Default with
        {
            ball =
            [
                .. new[] { cueBall }.Concat(targets).Concat(blockers ?? [])
                    .Select((spot, id) => new BallInfo { id = id, Pos = new(spot, 0) }),
            ],
            targetBall = [.. Enumerable.Range(1, targets.Length)],
        },
        tier);

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.45f)]
    [InlineData(0.6f)]
    [InlineData(0.8f)]
    [InlineData(1)]
    public void Level_1_is_won_by_any_fair_pull(float power)
    {
        using var game = TestGame.Launch();

        game.PullSlider(power);

        // The win is read from level 2 being unlocked, which must happen within 12 seconds of game
        // time.
        game.RunUntil(() => DataBase.Battle.MaxUnlockLevelIndex == 2, seconds: 12);
    }
}
