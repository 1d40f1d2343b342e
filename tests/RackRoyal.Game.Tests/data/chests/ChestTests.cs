/*
 * Fills chest progress and draws chest rewards from three small tables, which Start loads into a
 * new game. A chest type picks a row of Openings, its ChestList picks a plan, the plan names a
 * group for a slot, and the group gives the item and its amount. Zero rates leave one choice
 * wherever something can be drawn, so the random draws have a fixed outcome.
 */
namespace RackRoyal.Game.Tests.Data;

public class ChestTests
{
    const string Openings = """
        [{"id":1,"ChestType":-1,"TargetAmount":4,"ChestList":"[{\"name\":\"never\",\"rate\":0},{\"name\":\"plan\",\"rate\":3}]"},
         {"id":2,"ChestType":1,"TargetAmount":10,"ChestList":[{"name":"plan","rate":0}]},
         {"id":3,"ChestType":2,"TargetAmount":20,"ChestList":[{"name":"missing","rate":1}]}]
        """;

    /// <summary>
    /// The second slot's only choice has rate 0, so it yields a warning and no item: four slots
    /// give three items.
    /// </summary>
    const string Plans = """
        [{"name":"plan","ItemRate":[[{"name":"coins","rate":1}],[{"name":"coins","rate":0}],
                                    [{"name":"aim","rate":1}],[{"name":"coins","rate":1}]]}]
        """;

    const string Groups = """
        [{"id":1,"name":"coins","AmountRate":[{"ItemId":0,"ItemRate":1,"ItemCount":[{"count":5,"rate":0},{"count":50,"rate":1}]}]},
         {"id":2,"name":"aim","AmountRate":[{"ItemType":101,"ItemId":3,"ItemRate":1,"ItemCount":[{"count":2,"rate":1}]}]}]
        """;

    [Fact]
    public void A_chest_fills_to_its_target_which_changes_after_the_first_opening()
    {
        using var game = Start();
        // Progress is capped at the target: 3 + 3 gives 4, because the first opening uses the row
        // of type -1.
        Assert.Equal((3, 4), (DataBase.ChestBox.AddProgress(ChestType.NORMAL, 3), DataBase.ChestBox.AddProgress(ChestType.NORMAL, 3)));
        DataBase.ChestBox.OpenChestBox(ChestType.NORMAL);

        game.RestartWithData();
        // The restart shows that the opening was saved: row 2 now sets the target, so 8 + 5 stops
        // at 10.
        Assert.Equal((8, 10), (DataBase.ChestBox.AddProgress(ChestType.NORMAL, 8), DataBase.ChestBox.AddProgress(ChestType.NORMAL, 5)));
        Assert.Equal(0, DataBase.ChestBox.AddProgress(ChestType.LEGEND, 5));
    }

    [Fact]
    public void Each_slot_that_can_be_drawn_gives_one_item_in_order()
    {
        using var game = Start();
        var items = ChestConfigAccessor.INSTANCE.GetOpenBoxRewardList(ChestConfigType.NORMAL_FIRST);
        var contents = items.Select(item => (item.type, item.id, item.count));
        Assert.Equal([(ItemType.COIN, 0, 50), (ItemType.PROP, 3, 2), (ItemType.COIN, 0, 50)], contents);
        Assert.Single(game.Warnings, warning => warning.StartsWith("GetItemConfig Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// The three cases break the chain at successive links: no opening row, a plan of rate 0, and a
    /// plan name that Plans lacks.
    /// </summary>
    [Theory]
    [InlineData(ChestConfigType.LEGEND_FIRST, "GetOpenConfig Error : openConfig is null with type = LEGEND_FIRST")]
    [InlineData(ChestConfigType.NORMAL, "GetRateConfig Error : solutionRateConfig is null with type = NORMAL")]
    [InlineData(ChestConfigType.LEGEND, "GetTypeConfig Error : typeConfig is null with type = LEGEND")]
    public void A_gap_in_the_tables_is_logged_and_gives_nothing(ChestConfigType type, string error)
    {
        using var game = Start();
        Assert.Empty(ChestConfigAccessor.INSTANCE.GetOpenBoxRewardList(type));
        game.ExpectError(error);
    }

    static TestGame Start() => TestGame.Bare()
        .WithTable("ChestOpenConfig", Openings).WithTable("ChestTypeConfig", Plans).WithTable("ChestItemConfig", Groups).WithData();
}
