namespace RackRoyal.Game.Tests.Flow;

public class LevelFlowTests
{
    [Fact]
    public void A_second_level_start_while_one_runs_is_ignored()
    {
        using var game = TestGame.Launch();

        game.Await(Task.WhenAll(GameManager.Instance.GoNextLevel(2, true), GameManager.Instance.GoNextLevel(6, true)));

        Assert.Equal((3, 3), (game.Battle.currentMapInfo.index, DataBase.Battle.CurrentPlayLevelIndex));
        Assert.Single(Stage.FindAll<PoolGamePhysicScene>());
    }

    [Fact]
    public void A_level_that_fails_behind_the_curtain_says_so_and_can_be_tried_again()
    {
        using var game = TestGame.Launch();
        var next = game.Await(DataBase.Battle.GetMapModel(2));
        var map = next.LevelId;
        next.LevelId = "missing";

        game.PullSlider(0.6f);
        game.RunUntil(() => game.Texts.Contains("Try again") && !UIController.IsOpen(ViewId.FastSettlementView));
        game.ExpectError("the level could not be started");
        next.LevelId = map;
        game.Tap("Try again");
        game.WaitForTurn();

        Assert.Equal(2, game.Battle.currentMapInfo.index);
    }

    [Fact]
    public void A_first_level_that_fails_is_not_reported_as_a_finished_launch()
    {
        using var game = TestGame.Boot();
        game.RunUntil(() => GameManager.hadInit);
        game.Await(DataBase.Battle.GetMapModel(1)).LevelId = "missing";

        game.RunUntil(() => game.Texts.Contains("Try again"));
        game.Run(1);

        game.ExpectError("the level could not be started");
        Assert.Empty(game.Events(EventPlace.vexu_launcher_gohomefinish));
    }

    [Fact]
    public void A_level_that_fails_behind_the_fade_leaves_no_black_screen()
    {
        using var game = TestGame.Launch();

        game.Await(GameManager.Instance.GoBattle(game.Battle.currentMapInfo with { tableId = 99 }, true));
        game.Run(0.6);
        game.Tap("Try again");
        game.WaitForTurn();

        game.ExpectError("Table_99");
        Assert.Equal(1, game.Battle.currentMapInfo.index);
    }
}
