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
