/*
 * Checks the tables that ship with the game for agreement with the code and with one another. The
 * tests start a bare game without downloads, so the rows read are the built-in ones. They compare
 * the tuning keys, look up the terms of leagues and goals in the language data, and draw the
 * prizes of chests and wheels.
 */
namespace RackRoyal.Game.Tests.Data;

public class ShippedTablesTests
{
    [Fact]
    public void The_tuning_row_gives_every_key_and_no_other()
    {
        using var game = TestGame.Bare().WithData();
        var row = Assert.Single(game.Await(Config.LoadConfigModels(Config.DefaultConfig.AssetId))!);
        Assert.Equal(96, DefaultConfigModel.Keys.Length);
        // Sequences are compared, so the row's keys must also stand in the order of Keys, after
        // id.
        Assert.Equal(DefaultConfigModel.Keys.Select(key => key.Name).Prepend("id"), row.Select(member => member.Key));
    }

    [Fact]
    public void Every_term_that_a_league_or_a_goal_names_is_in_every_language()
    {
        using var game = TestGame.Bare().WithData();
        Localiser.Import(Config.GetLanguageModel().data);
        var terms = Config.GetLeagueUnlockList().SelectMany(league => new[] { league.LeagueId, league.BigLeagueId })
            .Concat(Enum.GetValues<LevelPassType>().Select(DynamicLevelUtil.GetLevelPassConditionDesc));
        Assert.Equal(3, Localiser.Languages.Count);
        Assert.All(terms, term => Assert.All(Localiser.Languages, language => Assert.NotNull(Localiser.TextOf(term, language.Code))));
    }

    [Fact]
    public void Every_prize_of_a_chest_or_a_wheel_is_something_the_player_can_use()
    {
        using var game = TestGame.Bare().WithData();
        // Chest draws are random, so each type is opened a hundred times to reach its rarer
        // prizes.
        var chests = Enum.GetValues<ChestConfigType>()
            .SelectMany(type => Enumerable.Range(0, 100).SelectMany(_ => ChestConfigAccessor.INSTANCE.GetOpenBoxRewardList(type)));
        var spins = LuckySpinConfigAccessor.INSTANCE;
        List<SpinItemModel>[] wheels = [spins.GetFreeSpinConfig()!, spins.GetAdSpinConfig()!];
        var prizes = chests.Select(item => (item.type, item.id, item.count))
            .Concat(wheels.SelectMany(wheel => wheel).Select(slot => (slot.ItemType, slot.ItemId, slot.ItemCount)));

        Assert.All(prizes, prize => Assert.True(prize is (ItemType.COIN or ItemType.ENERGY, 0, > 0) or (ItemType.PROP, 2 or 3 or 4, > 0)));
        // The cast truncates, so a wheel whose rates add up to 0.99 gives 99 and fails.
        Assert.All(wheels, wheel => Assert.Equal(100, (int)(wheel.Aggregate(0f, (sum, slot) => sum + slot.ItemRate) * 100)));
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains("Error"));
    }
}
