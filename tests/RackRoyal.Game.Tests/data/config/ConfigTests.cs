namespace RackRoyal.Game.Tests.Data;

public class ConfigTests
{
    const string Leagues = "LeagueUnlock";
    const string Tuning = "Default_RemoteConfig";

    [Fact]
    public void Values_may_be_text_empty_ones_fall_back_and_a_repeated_id_keeps_its_first_place()
    {
        using var game = TestGame.Bare()
            .WithTable("LevelOrderModel", """[{"id":7,"Hp":1},{"id":"3","Hp":"5","PropConfigId":null},{"id":7,"Hp":2,"PropConfigId":4}]""")
            .WithTable("PropConfig", """[{"id":1,"Group":"[3,2]","Gift":[1,3,1,4]},{"id":2,"Gift":[3]}]""")
            .WithTable("BossMapPool", "[]")
            .WithTuning(""" "EnergyTotalValue":"", "FreeCoinTime":"1.5", "interAdInterval":7, "RollBackCost":[100,200] """)
            .WithData();

        Assert.Equal([(7, 2, 4), (3, 5, 9)], Config.GetLevelOrderList().Select(row => (row.Id, row.Hp, row.PropConfigId)));
        Assert.Empty(Config.GetBossLevelList());

        var tuning = DefaultConfigAccessor.INSTANCE;
        Assert.Equal((15, 1500, 7), (tuning.GetMaxEnergyCount(), tuning.GetTimingGoldViewTimeLimitMs(), tuning.GetInterAdShowInterval()));
        Assert.Equal([9999, 100, 200, 200], new[] { -1, 0, 1, 5 }.Select(tuning.GetRollBackCost));

        var props = PropConfigAccessor.INSTANCE;
        Assert.Equal([PropType.AIM_LINE, PropType.HAND], props.GetLevelStartShowPropList(1));
        Assert.Equal([PropType.AIM_LINE, PropType.FREE_BALL], props.GetLevelStartGiftPropList(1));
        Assert.Equal([0, 0, 0], props.GetPropRemoteConfig(2).show);
        Assert.Empty(props.GetLevelStartGiftPropList(2));
    }

    [Theory]
    [InlineData(Leagues, "<html>")]
    [InlineData(Leagues, "")]
    [InlineData(Leagues, "null")]
    [InlineData(Leagues, "[null]")]
    [InlineData(Leagues, """{"id":1}""")]
    [InlineData(Leagues, """[{"id":1,"id":2}]""")]
    [InlineData(Leagues, """[{"id":1.5}]""")]
    [InlineData(Leagues, """[{"id":99999999999}]""")]
    [InlineData(Tuning, """[{"RollBackCost":{}}]""")]
    [InlineData(Tuning, "[]")]
    public void The_built_in_table_serves_when_its_download_is_of_no_use(string table, string text)
    {
        using var game = TestGame.Bare().WithTable(table, text).WithData();
        Assert.Contains(game.Warnings, warning => warning.Contains(table));
        Assert.Equal((40, 300_000), (Config.LeagueUnlockList.Count, Config.GetDefConfModel().interAdInterval));
    }

    [Fact]
    public void An_update_reloads_only_the_tables_it_names_and_a_bad_one_gives_way_to_the_built_in_rows()
    {
        using var game = TestGame.Bare().WithTable(Leagues, """[{"StyleId":1}]""").WithTuning(""" "HpCost":1 """).WithData();
        game.WithTuning(""" "HpCost":2 """);
        foreach (var (text, leagues) in new[] { ("""[{"StyleId":2}]""", "2"), ("""[{"StyleId":3},{"StyleId":"red"}]""", "40 rows") })
        {
            game.WithTable(Leagues, text);
            EventBus.Publish(BusEventConstant.AssetsUpdated, new List<string> { Config.GetAssetId(Leagues), "something else" });
            game.Step(5);
            var rows = Config.GetLeagueUnlockList();
            Assert.Equal((leagues, 1), (rows.Count == 1 ? $"{rows[0].StyleId}" : $"{rows.Count} rows", Config.GetDefConfModel().HpCost));
        }
    }

    [Theory]
    [InlineData(Tuning)]
    [InlineData(Leagues)]
    public void A_bad_download_that_lands_while_the_start_up_loads_the_tables_gives_way_to_the_built_in_table(string table)
    {
        using var game = TestGame.Bare().WithTable(table, "<html>");
        Service.Initialize();
        Loom.Initialize();
        game.Await(Service.Asset.Initialize());

        // The update announces the download after the first table has begun to load, and long before this one.
        var loading = Config.Initialize();
        EventBus.Publish(BusEventConstant.AssetsUpdated, new List<string> { Config.GetAssetId(table) });

        Assert.True(game.Await(loading));
        Assert.Equal((40, 300_000), (Config.LeagueUnlockList.Count, Config.GetDefConfModel().interAdInterval));
    }

    [Fact]
    public void A_load_begun_before_a_download_landed_does_not_undo_the_reload_that_followed_it()
    {
        using var game = TestGame.Bare();
        Service.Initialize();
        Loom.Initialize();
        game.Await(Service.Asset.Initialize());
        var leagues = new ConfigList<LeagueUnlockModel>(Leagues);
        var older = leagues.Load();
        Assert.False(older.IsCompleted);

        game.WithTable(Leagues, """[{"StyleId":5}]""");
        game.Await(Service.Asset.Initialize());
        Assert.True(game.Await(leagues.Load()));
        Assert.True(game.Await(older));

        Assert.Equal(5, Assert.Single(leagues.All).StyleId);
    }

    [Fact]
    public void A_missing_built_in_table_fails_the_start()
    {
        var noAssets = HeadlessRun.ScratchFolder();
        using var game = TestGame.Bare(configure: options => options with { AssetFolder = noAssets, DataFolder = noAssets });
        Assert.Throws<InvalidOperationException>(game.WithData);
        game.ExpectError("Config Initialize, load Assets/Res/assets/Configs/LevelOrderModel.json failed");
    }

    [Fact]
    public void Combos_revivals_and_pacing_are_derived_from_the_tuning_row()
    {
        using var game = TestGame.Bare().WithTuning("""
            "ComboBallReward":2, "RevivalHpCost":10, "NormalRevive_Hp1Cost":20, "NormalRevive_Hp2Cost":30,
            "ResultInterAdInterval_ByLv":"{\"30\":\"1,1\",\"7\":\"7,5\",\"14\":\"4,3\",\"1\":\"9,8\"}"
            """).WithData();
        var tuning = DefaultConfigAccessor.INSTANCE;
        Assert.Equal([0, 0, 2, 12], new[] { -2, 0, 1, 3 }.Select(tuning.GetComboTotalCoin));
        Assert.Equal([10, 20, 20, 30], new[] { 1, 2, 3, 4 }.Select(ballsLeft =>
        {
            tuning.GetReviveAddHp(ballsLeft, out _, out var cost);
            return cost;
        }));

        Assert.Equal((0, 0), tuning.GetResultInterAdInterval());
        game.Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal((9, 8), tuning.GetResultInterAdInterval());
        game.Time.Advance(TimeSpan.FromDays(20));
        Assert.Equal((4, 3), tuning.GetResultInterAdInterval());
    }
}
