/*
 * Turns composed levels into map files and into the table rows that refer to them. Write goes
 * through the shelves, names each level by NameOf, lays out its text by MapText, and then writes
 * four tables whose LevelId comes from the same NameOf, so that a row and its map agree. Shipped
 * parses that same text from memory, so a trial plays what would be written. A level is known only
 * by its shelf and its place there: reordering a shelf renames its maps.
 */
using System.Text.Json;

namespace RackRoyal.Workbench.Levels.Composing;

/// <summary>Writes composed levels as map files, and the rows of the four tables that name them.</summary>
static class LevelFiles
{
    /// <summary>The prop offers of the first levels, which bring the props in one by one.</summary>
    static readonly int[] FirstPropOffers = [1, 1, 1, 2, 2, 2, 3, 3, 3, 3];

    /// <summary>
    /// Taken in turn by the place modulo the length, so the seventh reward level has 5 shots again.
    /// The time limit comes from the same entry, with one shot added: 4, 5 and 6 shots give 75, 90
    /// and 105.
    /// </summary>
    static readonly int[] RewardShots = [5, 6, 4, 5, 6, 4];

    /// <summary>Gives the number of maps written.</summary>
    public static int Write(Dictionary<Shelf, Level[]> shelves, string assetFolder)
    {
        var store = new FileStore(assetFolder, flushToDisk: false);
        foreach (var (shelf, levels) in shelves)
        {
            foreach (var (index, level) in levels.Index())
                store.WriteText(MapLoader.GetMapFullPath($"map_{NameOf(shelf, index)}"), MapText(shelf, level));
        }

        // Each table goes out as one JSON array. The property names of the anonymous rows become
        // the field names, so renaming one here changes the table.
        void Rows(string table, IEnumerable<object> rows) => store.WriteText(Config.GetAssetId(table), ArrayText(rows, "") + "\n");

        Rows("LevelOrderModel", shelves[Shelf.Opening].Select((level, i) => new
        {
            id = i + 1,
            OrderId = i + 1,
            LevelId = NameOf(Shelf.Opening, i),
            Hp = HitPoints(level),
            PropConfigId = i < FirstPropOffers.Length ? FirstPropOffers[i] : MapLevelModel.DEFAULT_PROP_CONFIG_ID,
            autoAimCueCount = 1,
        }));
        Shelf[] tiers = [Shelf.Tier1, Shelf.Tier2, Shelf.Tier3, Shelf.Tier4];
        // The tiers are laid end to end, so id runs on through all of them while OrderId starts
        // again at 1 in each. After a first tier of 300 rows, the next row has id 301 and OrderId
        // 1; the lint checks the order tier by tier.
        Rows("NormalMapPool", tiers.SelectMany(tier => shelves[tier].Select((level, order) => (tier, level, order))).Select((row, i) => new
        {
            id = i + 1,
            LevelLv = (int)row.tier,
            OrderId = row.order + 1,
            LevelId = NameOf(row.tier, row.order),
            Hp = HitPoints(row.level),
            autoAimCueCount = row.tier < Shelf.Tier3 ? 2 : 3,
        }));
        var bosses = shelves[Shelf.Boss];
        // Bosses 1 to 10 get LevelLv 1, 11 to 20 get 2, and all later ones stay at 3. OrderId goes
        // 10, 20, 30, the step that the lint expects of this table.
        Rows("BossMapPool", bosses.Select((boss, i) => new
        {
            id = i + 1,
            LevelLv = Math.Min(3, (i / 10) + 1),
            OrderId = (i + 1) * 10,
            LevelId = NameOf(Shelf.Boss, i),
            Hp = HitPoints(boss),
            autoAimCueCount = 3,
        }));

        // The shots run from four to six, five on average as ever, with a quarter of a minute for each.
        Rows("RewardLevelModel", shelves[Shelf.Reward].Select((_, i) => new
        {
            id = i + 1,
            OrderId = i + 1,
            LevelId = NameOf(Shelf.Reward, i),
            ShootLimit = RewardShots[i % RewardShots.Length],
            TimeLimit = 15 * (RewardShots[i % RewardShots.Length] + 1),
            BallCoins = 20 + (i / 20 * 5),
        }));
        return shelves.Values.Sum(levels => levels.Length);
    }

    /// <summary>The level as the game would read it from its map file.</summary>
    public static ShippedMap Shipped(Shelf shelf, int index, Level level) =>
        new(NameOf(shelf, index), MapLoader.MadeReady(MapLoader.ParseFromJsonString(MapText(shelf, level))), (int)shelf);

    /// <summary>
    /// The first boss is "10_05_001". The check command reads the last three digits back as the
    /// row's number, which works as long as a shelf has no more than 999 levels.
    /// </summary>
    static string NameOf(Shelf shelf, int index) => FormattableString.Invariant($"10_{(int)shelf:D2}_{index + 1:D3}");

    /// <summary>
    /// Targets holds both groups and the eight in eight-ball, so a full rack of 15 gets 10, while
    /// nine balls still get 8.
    /// </summary>
    static int HitPoints(Level level) => level.Targets.Length > 9 ? 10 : 8;

    static string MapText(Shelf shelf, Level level)
    {
        // Solids, Stripes and CallTheEight carry the EightBall bit, so this is true for them as
        // well.
        var isEightBall = level.Has(Rules.EightBall);
        // MinBy throws on an empty list, so a level needs at least one target. None may lie on the
        // cue ball's own spot: the direction would have no length to normalise, and JSON cannot
        // hold the result.
        var nearest = level.Targets.MinBy(ball => Vector2.Distance(ball, level.CueBall));
        // A reward level is endless whatever its rules say, because the shelf is asked first.
        // targetBall holds places in the ball list, not numbers: the cue ball has place 0, so
        // three targets are 1, 2 and 3, and an obstacle after them at 4 is left out.
        var map = JsonSerializer.SerializeToElement(new
        {
            type = shelf switch { Shelf.Boss => BattleType.Boss, Shelf.Reward => BattleType.Reward, _ => BattleType.Normal },
            battleMode = shelf == Shelf.Reward ? BattleMode.EndLess : isEightBall ? BattleMode.Ball8 : BattleMode.TargetBall,
            tableId = level.Table,
            shotOrderEnabled = level.Has(Rules.InOrder),
            firstHitBallLimit = level.Has(Rules.FirstHit),
            freeFirstShoot = level.Has(Rules.Break),
            ballEnumSelected = level.Has(Rules.Solids) ? BallEnum.Solid : level.Has(Rules.Stripes) ? BallEnum.Stripe : BallEnum.None,
            callPocketType = level.Has(Rules.CallEveryPot) ? CallPocketType.All
                : level.Has(Rules.CallTheEight) ? CallPocketType.Ball8Only
                : CallPocketType.None,
            hp = HitPoints(level),
            defaultShot = new { dir = Point(Vector2.Normalize(nearest - level.CueBall)), spin = Point(Vector2.Zero), power = 1 },
            targetBall = Enumerable.Range(1, level.Targets.Length),
            ballScoreRatio = 0.5,
            hpScoreRatio = 0.8,
            totalStar = shelf == Shelf.Boss ? 5 : 3,
            autoAimCueCount = 1,
        });
        // Spots and numbers are paired by place, so both must keep the order cue ball, targets,
        // obstacles. Zip stops at the shorter side, and Numbers has no entries for obstacles in
        // eight-ball, so there every ball has to be given as a target.
        var balls = level.Spots.Zip(level.Numbers(), (spot, id) => new { id, pos = Point(spot), rotation = Tilt(id) });
        // Every field may end in a comma, because the ball list follows as the last one.
        var fields = map.EnumerateObject().Select(field => $"  \"{field.Name}\": {field.Value.GetRawText()},\n");
        return $"{{\n{string.Concat(fields)}  \"ball\": {ArrayText(balls, "  ")}\n}}\n";
    }

    // Adding 0 turns a negative zero into a plain one.
    static object Point(Vector2 point) => new { x = Math.Round(point.X, 4) + 0, y = Math.Round(point.Y, 4) + 0, z = 0 };

    /// <summary>Each ball lies a little askew, as if set down by hand, with its number still in sight.</summary>
    static object Tilt(int id) => new { x = (id * 7 % 21) - 10, y = (id * 11 % 21) - 10, z = (id * 29 % 51) - 25 };

    /// <summary>
    /// The rows are typed as object, for which the serializer goes by the runtime type, so the
    /// anonymous properties are written. Each row has its own line; no rows still give a valid
    /// empty array.
    /// </summary>
    static string ArrayText(IEnumerable<object> rows, string indent) =>
        $"[\n{string.Join(",\n", rows.Select(row => $"{indent}  {JsonSerializer.Serialize(row)}"))}\n{indent}]";
}
