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
        const string Rows = """
            [{"id":1,"LevelLv":1,"OrderId":1,"LevelId":"10_01_001"}, {"id":2,"LevelLv":2,"OrderId":1,"LevelId":"10_02_001"},
             {"id":3,"LevelLv":3,"OrderId":1,"LevelId":"10_03_001"}, {"id":4,"LevelLv":4,"OrderId":1,"LevelId":"10_04_001"}]
            """;
        using var game = TestGame.Bare().WithTable("NormalMapPool", Rows)
            .WithTable("BossMapPool", """[{"id":1,"OrderId":10,"LevelId":"10_05_001"}, {"id":2,"OrderId":20,"LevelId":"10_05_001"}]""")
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
        var map = MapInfoTemplete.Default with { tableId = table, ball = [new(), new() { id = id, Pos = new(x, y, 0) }], targetBall = [1] };

        Assert.Equal([problem], LevelLint.ProblemsOf(map));
    }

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

        game.RunUntil(() => DataBase.Battle.MaxUnlockLevelIndex == 2, seconds: 12);
    }
}
