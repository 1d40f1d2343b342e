/*
 * Checks how downloaded configuration tables are read, validated and replaced by the built-in
 * ones. The usual case puts a table's text into a bare game, starts it with WithData, and then
 * reads Config or an accessor; two tests start the services by hand to place a download in the
 * middle of a load. A rejected table must leave the built-in rows in use, so several tests assert
 * shipped values such as 40 leagues, and these must follow when the shipped tables change.
 */
namespace RackRoyal.Game.Tests.Data;

public class ConfigTests
{
    const string Leagues = "LeagueUnlock";
    const string Tuning = "Default_RemoteConfig";
    const string Wheel = "LuckyWheelConfig";

    [Fact]
    public void Values_may_be_text_empty_ones_fall_back_and_a_repeated_id_keeps_its_first_place()
    {
        using var game = TestGame.Bare()
            .WithTable("LevelOrderModel", """
                [{"id":7,"OrderId":1,"LevelId":"10_00_001","Hp":1},
                 {"id":"3","OrderId":"2","LevelId":"10_00_002","Hp":"5","PropConfigId":null},
                 {"id":7,"OrderId":1,"LevelId":"10_00_001","Hp":2,"PropConfigId":4}]
                """)
            .WithTable("PropConfig", """[{"id":1,"Group":"[3,2]","Gift":[1,3,1,4]},{"id":2,"Gift":[3]}]""")
            .WithTable("RewardLevelModel", "[]")
            .WithTuning(""" "EnergyTotalValue":"", "FreeCoinTime":"1.5", "interAdInterval":7, "RollBackCost":[100,200] """)
            .WithData();

        // The second row of id 7 replaces the first but keeps its place ahead of id 3, hence Hp 2
        // and PropConfigId 4. The null PropConfigId of id 3 falls back to 9.
        Assert.Equal([(7, 2, 4), (3, 5, 9)], Config.GetLevelOrderList().Select(row => (row.Id, row.Hp, row.PropConfigId)));
        Assert.Empty(Config.GetRewardLevelList());

        var tuning = DefaultConfigAccessor.INSTANCE;
        // An empty text counts as no value and gives the fallback 15, while the text 1.5 is read
        // as seconds and becomes 1500 ms.
        Assert.Equal((15, 1500, 7), (tuning.GetMaxEnergyCount(), tuning.GetTimingGoldViewTimeLimitMs(), tuning.GetInterAdShowInterval()));
        // A negative index costs 9999, and one past the end of [100,200] keeps the last cost, so 5
        // gives 200.
        Assert.Equal([9999, 100, 200, 200], new[] { -1, 0, 1, 5 }.Select(tuning.GetRollBackCost));

        var props = PropConfigAccessor.INSTANCE;
        Assert.Equal([PropType.AIM_LINE, PropType.HAND], props.GetLevelStartShowPropList(1));
        // Gift is read in pairs whose second number is the prop: [1,3,1,4] gives 3 and 4, and the
        // lone 3 of row 2 gives nothing.
        Assert.Equal([PropType.AIM_LINE, PropType.FREE_BALL], props.GetLevelStartGiftPropList(1));
        Assert.Equal([0, 0, 0], props.GetPropRemoteConfig(2).show);
        Assert.Empty(props.GetLevelStartGiftPropList(2));
    }

    /// <summary>
    /// The texts fail for different reasons: not JSON, empty, null, a null row, an object in place
    /// of an array, a repeated key, a fraction or a number beyond int for an id, an object where a
    /// list belongs, and a tuning table with no row.
    /// </summary>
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

    /// <param name="fault">What the reason that the copy is set aside with says.</param>
    [Theory]
    [InlineData(Tuning, """[{"ComboBallReward":-5000}]""", "row 0: ComboBallReward is -5000")]
    [InlineData(Tuning, """[{"BossLevelABRate":150}]""", "BossLevelABRate is 150")]
    [InlineData(Tuning, """[{"RollBackCost":[100,-1]}]""", "RollBackCost holds -1")]
    [InlineData(Tuning, """[{"ExciteRewardCoinMin":3000,"ExciteRewardCoinMax":2500}]""", "ExciteRewardCoinMax is 2500")]
    [InlineData(Tuning, """[{"ResultInterAdInterval_ByLv":"{\"1\":\"8,six\"}"}]""", "ResultInterAdInterval_ByLv does not read")]
    [InlineData(Tuning, """[{"ResultInterAdInterval_ByLv":"{\"1\":null}"}]""", "ResultInterAdInterval_ByLv does not read")]
    [InlineData(Wheel, """{"ItemType":1,"ItemId":0,"ItemCount":-2000000000,"ItemRate":1}""", "the count is -2000000000")]
    [InlineData(Wheel, """{"ItemType":999,"ItemId":0,"ItemCount":5,"ItemRate":1}""", "the item type 999 is none")]
    [InlineData(Wheel, """{"ItemType":101,"ItemId":77,"ItemCount":5,"ItemRate":1}""", "there is no PROP 77")]
    [InlineData(Wheel, """{"ItemType":1,"ItemId":0,"ItemCount":5,"ItemRate":0.5}""", "do not add up to 1")]
    [InlineData(Wheel, "", "its prizes is empty")]
    [InlineData(Wheel, "null", "entry 1 of its prizes: it is null")]
    [InlineData("LevelOrderModel", """[{"id":1,"OrderId":1,"LevelId":"99_99_999"}]""", "names the map 99_99_999, which does not exist")]
    [InlineData("RewardLevelModel", """[{"id":1,"OrderId":1,"LevelId":"10_06_001","BallCoins":-20}]""", "BallCoins is -20")]
    [InlineData("NormalMapPool", """[{"id":1,"LevelLv":5,"OrderId":1,"LevelId":"10_01_001"}]""", "LevelLv is 5")]
    [InlineData("LeagueUnlock", """[{"id":1,"OrderId":1,"StarAmount":-50}]""", "StarAmount is -50")]
    [InlineData("CardRewardConfig", """[{"id":1,"Rate":1,"CoinMin":800,"CoinMax":500}]""", "CoinMax is 500")]
    [InlineData("ChestItemConfig", """[{"id":1,"name":"coins","AmountRate":[{"ItemType":1,"ItemId":0,"ItemRate":1,"ItemCount":[null]}]}]""",
        "entry 1 of AmountRate: entry 1 of its amounts: it is null")]
    [InlineData("ChestTypeConfig", """[{"id":1,"name":"star","ItemRate":[[{"name":"coins","rate":1}],null]}]""", "entry 2 of ItemRate")]
    [InlineData("ChestOpenConfig", """[{"id":1,"ChestType":3,"TargetAmount":9,"ChestList":[{"name":"star","rate":1}]}]""",
        "the chest type 3 is none")]
    [InlineData("RedPacketConfig", """[{"id":1,"CoinAmount":-300000}]""", "CoinAmount is -300000")]
    [InlineData("ExchangeConfig", """[{"id":1,"Region":"US","Rate":"NaN"}]""", "Rate is NaN")]
    [InlineData("LocalPropConfig", """[{"id":1,"type":9}]""", "the prop type 9 is none")]
    [InlineData("PropConfig", """[{"id":1,"Group":[3,7,0]}]""", "Group holds the prop type 7")]
    public void A_downloaded_table_that_cannot_be_right_is_set_aside_for_good_with_its_reason(string table, string text, string fault)
    {
        // The wheel cases give a single prize, which WheelOf wraps in a whole table; the other
        // cases are whole tables already.
        var rows = table == Wheel ? WheelOf(text) : text;
        using var game = TestGame.Bare().WithTable(table, rows).WithData();
        var asset = Config.GetAssetId(table);
        // Exactly one warning must carry both the asset and the reason, so a table rejected on
        // other grounds fails the test.
        Assert.Single(game.Warnings, warning => warning.Contains($"{asset} is set aside", StringComparison.Ordinal)
            && warning.Contains(fault, StringComparison.Ordinal));
        // The copy no longer counts as a patch, so the restart below loads the built-in table
        // without a second warning.
        Assert.False(Service.Asset.HasPatchUpdate(asset));

        game.RestartWithData();
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains(asset, StringComparison.Ordinal));
        Assert.Equal((10, 8), (Config.GetDefConfModel().ComboBallReward, LuckySpinConfigAccessor.INSTANCE.GetFreeSpinConfig()!.Count));
    }

    [Fact]
    public void A_table_of_more_rows_than_any_game_needs_is_set_aside()
    {
        // The rows have distinct ids and the same valid map, so that only their count, one above
        // MostRows, gives a reason to reject them.
        var rows = Enumerable.Range(1, ConfigList<NormalLevelModel>.MostRows + 1)
            .Select(id => Invariant($$"""{"id":{{id}},"LevelLv":1,"OrderId":{{id}},"LevelId":"10_01_001"}"""));
        using var game = TestGame.Bare().WithTable("NormalMapPool", $"[{string.Join(',', rows)}]").WithData();
        Assert.Contains(game.Warnings, warning => warning.Contains("NormalMapPool has 30001 rows", StringComparison.Ordinal));
        Assert.Equal(3040, Config.GetNormalLevelList().Count);
    }

    [Fact]
    public void An_update_reloads_only_the_tables_it_names_and_a_bad_one_gives_way_to_the_built_in_rows()
    {
        using var game = TestGame.Bare().WithTable(Leagues, """[{"OrderId":1,"StyleId":1}]""").WithTuning(""" "HpCost":1 """).WithData();
        // The new tuning is left out of the update's list, so HpCost must stay 1 through both
        // rounds.
        game.WithTuning(""" "HpCost":2 """);
        // The second text has a StyleId that is no number, so the reload drops the style 2 of the
        // first round as well and shows the 40 built-in rows.
        var updates = new[] { ("""[{"OrderId":1,"StyleId":2}]""", "2"), ("""[{"OrderId":1,"StyleId":"red"}]""", "40 rows") };
        foreach (var (text, leagues) in updates)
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
        // The start is run by hand and not through WithData, because the event has to fall between
        // the beginning of Config.Initialize and its end.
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
        // The first load must still be pending, or the two loads would not overlap and the test
        // would prove nothing.
        Assert.False(older.IsCompleted);

        game.WithTable(Leagues, """[{"OrderId":1,"StyleId":5}]""");
        game.Await(Service.Asset.Initialize());
        Assert.True(game.Await(leagues.Load()));
        // Awaiting the older load as well makes sure that it has had its chance to overwrite the
        // newer rows.
        Assert.True(game.Await(older));

        Assert.Equal(5, Assert.Single(leagues.All).StyleId);
    }

    [Fact]
    public void A_missing_built_in_table_fails_the_start()
    {
        // One empty scratch folder serves as both the assets and the data, so there is no built-in
        // table to fall back on and the start must throw.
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
        // The total for n combos is 2 * (1 + ... + n): 2 for one, 2 + 4 + 6 = 12 for three, and 0
        // for zero or less.
        Assert.Equal([0, 0, 2, 12], new[] { -2, 0, 1, 3 }.Select(tuning.GetComboTotalCoin));
        // One ball left costs RevivalHpCost, two or three cost the Hp1 price, and four the Hp2
        // price.
        Assert.Equal([10, 20, 20, 30], new[] { 1, 2, 3, 4 }.Select(ballsLeft =>
        {
            tuning.GetReviveAddHp(ballsLeft, out _, out var cost);
            return cost;
        }));

        // The largest key already reached by the time since the start decides, whatever the order
        // of the keys: none at first, 1 after an hour, and 14 after twenty days more, as 30 is
        // still ahead.
        Assert.Equal((0, 0), tuning.GetResultInterAdInterval());
        game.Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal((9, 8), tuning.GetResultInterAdInterval());
        game.Time.Advance(TimeSpan.FromDays(20));
        Assert.Equal((4, 3), tuning.GetResultInterAdInterval());
    }

    /// <summary>Both wheels, the free one with this one prize and the other as shipped; a null prize if it is "null".</summary>
    static string WheelOf(string prize) => System.Text.Json.JsonSerializer.Serialize(new object[]
    {
        new { id = 1, SpinReward = $"[{prize}]" },
        new { id = 2, SpinReward = """[{"ItemType":1,"ItemId":0,"ItemCount":600,"ItemRate":1}]""" },
    });
}
