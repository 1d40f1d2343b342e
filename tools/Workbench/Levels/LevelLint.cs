/*
 * Checks the loaded game data and gives each finding as a sentence; an empty list means that
 * nothing was found. Problems gathers everything: the tables, each map alone through ProblemsOf,
 * pairs of maps through Twins, the pool through PoolLint, and the rows against the maps through
 * ProblemsOfRows. It reads maps, assets and configuration from the running game, so the callers
 * hold a game with data open around it.
 */
namespace RackRoyal.Workbench.Levels;

/// <summary>Finds what is wrong with the running game's tables, maps and level rows.</summary>
static class LevelLint
{
    /// <summary>
    /// Both ends count, hence the 1: ids from 10 to 16 would be seven tables.
    /// </summary>
    public static IEnumerable<int> TableIds => Enumerable.Range(Table.FirstId, Table.LastId - Table.FirstId + 1);

    /// <summary>
    /// The collection expression runs all the lazy queries before returning, so the game may be
    /// closed afterwards. Map names must be unique, or ToDictionary throws.
    /// </summary>
    public static List<string> Problems()
    {
        var maps = ShippedMap.All();
        return
        [
            .. TableIds.Where(id => !TableShape.Load(id).IsFreeCloth(Vector2.Zero))
                .Select(id => $"Table {id}: the origin is not free cloth"),
            .. maps.SelectMany(map => ProblemsOf(map.Info).Select(problem => $"{map.Name}: {problem}")),
            .. Twins(maps),
            .. PoolLint.Problems(maps),
            .. ProblemsOfRows(maps.ToDictionary(map => map.Name, map => map.Info.type)),
        ];
    }

    /// <summary>
    /// Judges one map by itself. Numbers may repeat only in reward maps, where composed levels with
    /// more than 15 targets start again at 1.
    /// </summary>
    public static IEnumerable<string> ProblemsOf(MapInfo map)
    {
        // The other rules need the table's shape, so an unknown table is the only problem
        // reported.
        if (!TableIds.Contains(map.tableId))
            return ["there is no such table"];

        var (table, spots, ids) = (TableShape.Load(map.tableId), Spots(map), map.ball.ConvertAll(ball => ball.id));
        // A target is a place in the ball list. With the numbers 0, 1, 9, 8, place 3 is the eight
        // and passes, place 0 is the cue ball and fails, and place 4 is past the end.
        bool IsObjectBall(int place) => place >= 0 && place < ids.Count && ids[place] != 0;
        (bool Holds, string Problem)[] rules =
        [
            (ids.Count(id => id == 0) == 1, "it needs exactly one cue ball"),
            (ids.TrueForAll(id => id is >= 0 and <= 15), "a ball's number is out of range"),
            (map.type == BattleType.Reward || ids.Distinct().Count() == ids.Count, "a number is used twice"),
            (spots.TrueForAll(spot => table.IsFreeCloth(spot)), "a ball is off the cloth or in a pocket"),
            (!Placement.Overlap(spots), "balls overlap"),
            (map.targetBall.TrueForAll(IsObjectBall) && map.targetBall.Distinct().Count() == map.targetBall.Count,
                "a target is no object ball"),
            (map.battleMode != BattleMode.TargetBall || map.targetBall.Count > 0, "it has no target"),
            (map.battleMode != BattleMode.Ball8 || (ids.Contains(8) && HasEvenGroups(ids)),
                "eight-ball needs the eight and two equal groups"),
            (map.hp > 0 && map.totalStar > 0, "it needs hit points and stars"),
        ];
        // All the rules were worked out above, so a map can report several problems at once.
        return rules.Where(rule => !rule.Holds).Select(rule => rule.Problem);
    }

    /// <summary>
    /// The pattern keeps the count of solids only if there is one. The numbers 0, 1, 8, 9 pass with
    /// one of each; 0 and 8 alone fail, though both groups would be equal at zero.
    /// </summary>
    static bool HasEvenGroups(List<int> ids) =>
        ids.Count(id => id is > 0 and < 8) is > 0 and var solids && solids == ids.Count(id => id > 8);

    static List<Vector2> Spots(MapInfo map) => map.ball.ConvertAll(ball => ball.Pos.XY);

    /// <summary>Layouts that pass for each other, on whatever tables they lie: a new table does not make a new level.</summary>
    static IEnumerable<string> Twins(List<ShippedMap> maps) =>
        from size in maps.ConvertAll(map => (map.Name, Spots: Spots(map.Info))).GroupBy(layout => layout.Spots.Count)
        let layouts = size.ToList()
        from first in layouts.Index()
        from second in layouts.Skip(first.Index + 1)
        where Placement.Alike(first.Item.Spots, second.Spots)
        select $"{first.Item.Name} and {second.Name} are alike";

    static IEnumerable<string> ProblemsOfRows(Dictionary<string, BattleType> maps)
    {
        // LuckyShot stands for a name that is not found. It is none of the types asked for below,
        // so a missing map and one of the wrong type give the same message.
        IEnumerable<string> Missing(BattleType type, IEnumerable<string> names) =>
            names.Where(name => maps.GetValueOrDefault(name, BattleType.LuckyShot) != type)
                .Select(name => $"A row names {name}, which is no {type} map");

        // Sorted, the orders must be exactly one step, two steps and so on. With a step of 10, the
        // rows 10, 20, 30 pass, while 10, 30 and 10, 10 both fail. An empty table passes here and
        // has to be caught by the counts.
        static IEnumerable<string> Gaps(string table, IEnumerable<int> orders, int step = 1) =>
            orders.Order().Index().All(row => row.Item == (row.Index + 1) * step)
                ? []
                : [$"{table}: the rows are not numbered without a gap"];

        var (opening, pool, leagues) = (Config.GetLevelOrderList(), Config.GetNormalLevelList(), Config.GetLeagueUnlockList());
        var styles = AssetLibrary.Get<ScriptConfigData>(nameof(ScriptConfigData)).TableStyles.Count;
        var (bosses, rewards) = (Config.GetBossLevelList(), Config.GetRewardLevelList());

        // A player who stays in one tier meets a row of it at every level after the opening, and a boss after every tenth.
        var levels = leagues.Count * GameConstant.ONE_LENGUE_LEVEL_COUNT;
        // Every tier must have this many rows, since a player may stay in one. Ten leagues of 50
        // levels with 40 fixed would need 460 rows in each tier, and 50 bosses.
        var afterOpening = levels - Config.GetDefConfModel().FixLevelAmount;
        // One sequence over all four tables, so that a map named twice is found even if the rows
        // are in different tables.
        var named = opening.Select(row => row.LevelId).Concat(pool.Select(row => row.LevelId))
            .Concat(bosses.Select(row => row.LevelId)).Concat(rewards.Select(row => row.LevelId));
        // A tier without rows forms no group, so the counts by tier cannot see it; the comparison
        // with 1 to 4 finds it.
        return
        [
            .. Missing(BattleType.Normal, opening.Select(row => row.LevelId).Concat(pool.Select(row => row.LevelId))),
            .. Missing(BattleType.Boss, Config.GetBossLevelList().Select(row => row.LevelId)),
            .. Missing(BattleType.Reward, Config.GetRewardLevelList().Select(row => row.LevelId)),
            .. Gaps("LevelOrderModel", opening.Select(row => row.OrderId)),
            .. pool.GroupBy(row => row.LevelLv)
                .SelectMany(tier => Gaps($"NormalMapPool, tier {tier.Key}", tier.Select(row => row.OrderId))),
            .. Gaps("BossMapPool", Config.GetBossLevelList().Select(row => row.OrderId), step: 10),
            .. Gaps("LeagueUnlock", leagues.Select(row => row.OrderId)),
            .. Enumerable.Range(1, 4).Except(pool.Select(row => row.LevelLv)).Select(tier => $"Tier {tier} has no maps"),
            .. leagues.Where(row => row.StyleId < 0 || row.StyleId >= styles)
                .Select(row => $"League {row.OrderId} has no such table style"),
            .. opening.Count < Config.GetDefConfModel().FixLevelAmount ? ["The fixed order is too short"] : Array.Empty<string>(),
            .. pool.GroupBy(row => row.LevelLv).Where(tier => tier.Count() < afterOpening)
                .Select(tier => $"Tier {tier.Key}: {tier.Count()} rows for the {afterOpening} levels after the opening"),
            .. bosses.Count < levels / 10 ? [$"BossMapPool: {bosses.Count} rows for {levels / 10} bosses"] : Array.Empty<string>(),
            .. named.CountBy(name => name).Where(name => name.Value > 1).Select(name => $"{name.Key}: named by {name.Value} rows"),
        ];
    }
}
