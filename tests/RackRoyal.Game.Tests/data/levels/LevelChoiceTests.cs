/*
 * Tests how DynamicLevelUtil and the battle table choose the next normal, boss and reward level.
 * Results go in through UpdateHistoryPlayRecord and UpdateLastPlayData or a won PlayedBattle, and
 * the tier of the next map, from 1 to 4, follows from them. When a table runs out, its maps go
 * round again under new level numbers. Other tests leave rows out to see which levels fail, and
 * turn map rules into goal texts.
 */
namespace RackRoyal.Game.Tests.Data;

public class LevelChoiceTests
{
    const string Tuning = """
        "FixLevelAmount":1, "MapPoolDownLoseGame":2, "MapPoolDownGoalBGame":3, "MapPoolDownGoalBRate":30, "MapPoolUpGoalAllComboWin":3,
        "MapPoolUpGoalAGame":2, "MapPoolUpGoalXRate":90, "MapPoolUpGoalBGame":5, "MapPoolUpGoalYRate":70,
        "MapPoolUpGoalCGame":6, "MapPoolUpGoalZRate":60
        """;

    static BattleTable Progress => DataBase.Battle;

    // Each play is its rate, followed by c for an all-combo win or x for a loss.
    [Theory]
    [InlineData(2, "50 50", 2, 0, true)]
    [InlineData(2, "10 10", 2, 0, true)]
    [InlineData(2, "90 20 30 30", 1, -1, false)]
    [InlineData(2, "50x 50x 50", 1, -1, false)]
    [InlineData(1, "50x 50x 50", 1, 0, false)]
    [InlineData(2, "50c 50c 50c 50", 3, 1, false)]
    [InlineData(2, "50c 50c 50x 50c", 2, 0, true)]
    [InlineData(4, "50c 50c 50c", 4, 0, false)]
    [InlineData(2, "95 95 95", 2, 0, true)]
    [InlineData(2, "40 40 90 90", 3, 1, false)]
    [InlineData(2, "70 70 70 70 70", 3, 1, false)]
    [InlineData(2, "60 60 60 60 60 60", 3, 1, false)]
    [InlineData(2, "", 1, 0, false)]
    public void The_tier_follows_recent_results(int tier, string plays, int nextTier, int upOrDown, bool keepsHistory)
    {
        using var game = TestGame.Bare().WithTuning(Tuning).WithData();
        foreach (var text in plays.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The rate is the first two characters, so a play in the cases needs exactly two
            // digits before its c or x.
            var play = new HistoryPlayDataModel { LevelIndex = 7, LevelLv = tier, ScoreRate = int.Parse(text[..2], provider: null) };
            (play.IsAllCombo, play.DeadTimes) = (text.EndsWith('c'), text.EndsWith('x') ? 1 : 0);
            Progress.UpdateHistoryPlayRecord(play);
            Progress.UpdateLastPlayData(play);
        }

        // A tier falls after two losses, or when the last three rates average below 30: 20, 30 and
        // 30 do, though the 90 before them would lift the mean. Two plays of 10 are too few.
        var level = game.Await(Progress.GetMapModel(8));
        // A tier rises after three all-combo wins without a loss between them, or on averages of
        // 90 over two plays, 70 over five or 60 over six. 40 40 90 90 rises on its last two, but
        // three plays of 95 do not suffice. The history is emptied when the tier moves, and also
        // when a move is due but the tier is already 1 or 4.
        Assert.Equal((nextTier, upOrDown, keepsHistory), (level.LevelLv, level.LevelUpOrDown, Progress.GetAllHistoryRecord().Count > 0));
    }

    [Fact]
    public void A_player_who_outruns_every_table_keeps_getting_levels()
    {
        using var game = TestGame.Bare().WithData();
        var fixedLevels = Config.GetDefConfModel().FixLevelAmount;
        for (var index = 1; index <= 830; index++)
            PlayedBattle.Of(index).Win();
        game.Step(5);

        var levels = Progress.GetRecentLevelRecord(830);
        Assert.Equal(Config.GetLevelOrderList().Select(row => row.LevelId), levels.Take(fixedLevels).Select(level => level.LevelId));
        var topTier = DynamicLevelUtil.GetLevelAmountByLv(4);
        var orders = levels.Where(level => level.LevelLv == 4).Select(level => level.OrderIndex);
        // After its last map the tier continues MAPS_BEFORE_REPEAT - 1 maps back, so the loop
        // holds its last MAPS_BEFORE_REPEAT maps and leaves the earlier ones behind.
        Assert.Equal([.. Enumerable.Range(1, topTier), topTier - DynamicLevelUtil.MAPS_BEFORE_REPEAT + 1], orders.Take(topTier + 1));

        Assert.Equal(Config.GetLeagueUnlockList()[1].StyleId, levels[^1].TableStyle);
        var (firstBoss, lateBoss) = (Progress.GetBossLevelRecordByLevelIndex(10)!, Progress.GetBossLevelRecordByLevelIndex(810)!);
        Assert.Equal((firstBoss.LevelId, 810), (lateBoss.LevelId, lateBoss.LevelIndex));
        var (earlyReward, lateReward) = (Progress.GetRwLevelRecordByLevelIndex(5)!, Progress.GetRwLevelRecordByLevelIndex(805)!);
        Assert.Equal((earlyReward.LevelId, 805), (lateReward.LevelId, lateReward.LevelIndex));
    }

    [Fact]
    public void A_used_up_tier_goes_round_its_later_maps_and_no_map_comes_back_within_seven_hundred_levels()
    {
        using var game = TestGame.Bare().WithData();

        // A save that the cap of old left behind: the top tier used up, its last map served for good.
        var top = DynamicLevelUtil.GetLevelAmountByLv(DynamicLevelUtil.MAX_TIER);
        Progress.UpdateMaxLvOrder(DynamicLevelUtil.MAX_TIER, top);
        // Level 999 as the last play makes 1000 the next one, and the restart makes the choice
        // rest on the saved state.
        Progress.UpdateLastPlayData(new() { LevelIndex = 999, LevelLv = DynamicLevelUtil.MAX_TIER });
        game.RestartWithData();

        // A player who holds the top tier for 1500 levels, and then has results that send it up and down the tiers.
        var chance = new Random(25);
        List<MapLevelModel> road = [];
        for (var index = 1000; index < 5000; index++)
        {
            var level = DynamicLevelUtil.GetNextNormalMapLevel(index);
            road.Add(level);
            // Three plays in four are won once the tier is no longer held; the fixed seed repeats
            // the same course in every run.
            var (holds, won) = (index < 2500, chance.Next(4) > 0);
            var play = new HistoryPlayDataModel
            {
                LevelIndex = index,
                LevelLv = level.LevelLv,
                ScoreRate = holds ? 100 : chance.Next(0, 100),
                IsAllCombo = holds || won,
                DeadTimes = holds || won ? 0 : 1,
            };
            Progress.UpdateHistoryPlayRecord(play);
            Progress.UpdateLastPlayData(play);
        }

        var gaps = road.Index().GroupBy(level => level.Item.LevelId)
            .SelectMany(servings => servings.Zip(servings.Skip(1), (first, again) => again.Index - first.Index)).ToList();
        var tiers = road.CountBy(level => level.LevelLv).OrderBy(tier => tier.Key).ToList();
        // With a loop of 710 maps, the one after the last is top - 710 + 1.
        Assert.Equal(top - 709, road[0].OrderIndex);
        // Without a repeat there would be nothing to measure, so the count of gaps is checked
        // first.
        Assert.True(
            gaps.Count > 0 && gaps.Min() > 700,
            $"{gaps.Count} repeats, the nearest {gaps.DefaultIfEmpty().Min()} levels apart; levels by tier {string.Join(", ", tiers)}");
    }

    [Fact]
    public void Bosses_chosen_by_tier_go_round_their_tier_too()
    {
        const string Bosses = """
            [{"id":1, "LevelLv":1, "OrderId":1, "LevelId":"10_05_001"}, {"id":2, "LevelLv":1, "OrderId":2, "LevelId":"10_05_002"},
             {"id":3, "LevelLv":1, "OrderId":3, "LevelId":"10_05_003"}, {"id":4, "LevelLv":2, "OrderId":1, "LevelId":"10_05_004"}]
            """;
        using var game = TestGame.Bare().WithTable("BossMapPool", Bosses).WithData();
        // No play is recorded, so the tier stays 1 and its three bosses go round; the boss of tier
        // 2 does not appear.
        var bosses = Enumerable.Range(1, 7).Select(index => DynamicLevelUtil.GetBossMapLevel(10 * index).LevelId);
        Assert.Equal(["10_05_001", "10_05_002", "10_05_003", "10_05_001", "10_05_002", "10_05_003", "10_05_001"], bosses);
    }

    [Fact]
    public void Reward_levels_past_the_tables_end_go_round_its_maps_again()
    {
        using var game = TestGame.Bare().WithData();
        var rows = Config.GetRewardLevelList();
        // Keys count from 0: Count - 1 is the last row, and the two after it wrap to rows 0 and 1.
        var keys = Enumerable.Range(rows.Count - 1, 3).ToList();
        var levels = keys.ConvertAll(key => game.Await(Progress.GetRewardMapModel(key))!);

        Assert.Equal([rows[^1].LevelId, rows[0].LevelId, rows[1].LevelId], levels.Select(level => level.LevelId));
        Assert.Equal(keys, levels.Select(level => level.LevelIndex));
        Assert.All(keys, key => Assert.NotNull(Progress.GetRwLevelRecordByLevelIndex(key)));
    }

    [Fact]
    public void A_missing_row_costs_only_the_level_that_needs_it()
    {
        using var game = TestGame.Bare()
            .WithTable("BossMapPool", """[{"LevelLv":1,"OrderId":20,"LevelId":"10_05_001"}]""")
            .WithTable("RewardLevelModel", "[]")
            .WithTable("NormalMapPool", """[{"LevelLv":2,"OrderId":1,"LevelId":"10_02_001"}]""")
            .WithData();
        // Level 10 needs a boss row of order 10 and the table has only 20; the error is logged,
        // yet level 11 still gets its map.
        PlayedBattle.Of(10).Win();
        game.ExpectError("BossMapPool.json has no row for order 10");
        Assert.NotNull(Progress.GetMapLevelRecordByLevelIndex(11));

        Assert.Null(game.Await(Progress.GetRewardMapModel(5)));
        // The pool has a single row, of tier 2, so level 500 finds no map in the player's tier;
        // the failure throws and leaves no record.
        Assert.Throws<UnusableAssetException>(() => game.Await(Progress.GetMapModel(500)));
        Assert.Null(Progress.GetMapLevelRecordByLevelIndex(500));
    }

    [Theory]
    [InlineData(BattleMode.TargetBall, BallEnum.None, false, "{All the goals,}")]
    [InlineData(BattleMode.Ball8, BallEnum.Stripe, false, "{Score the designated goal,Hit Ball 8 Finally,}")]
    [InlineData(BattleMode.Ball8, BallEnum.None, true,
        "{Designated goals,Breakup in start,Choose designated and color,Hit Ball 8 Finally,}")]
    [InlineData(BattleMode.EndLess, BallEnum.None, false, "undefine")]
    public void A_maps_goals_follow_from_its_rules(BattleMode mode, BallEnum group, bool callsAndBreaks, string goals)
    {
        var calls = callsAndBreaks ? CallPocketType.All : CallPocketType.None;
        var map = new MapInfo { battleMode = mode, ballEnumSelected = group, freeFirstShoot = callsAndBreaks, callPocketType = calls };
        // With Stripe selected, Ball8 gives two goals; with no group, a free first shot and called
        // pockets it gives four, the 8 ball last in both.
        Assert.Equal(goals, DynamicLevelUtil.GetAllLevelPassConditionStr(DynamicLevelUtil.GetLevelPassCondition(map)));
    }
}
