using System.Globalization;

namespace RackRoyal.Workbench.Levels;

/// <summary>
/// What a player who stays for hundreds of levels would notice of the pool as a whole: layouts met twice, figures that come back
/// soon, blockers that stand in no way, a first ball out of sight, plain maps, and a cue ball that always starts from the same few
/// spots.
/// </summary>
static class PoolLint
{
    /// <summary>How far two balls may lie apart and still pass for one another.</summary>
    public const float Tolerance = 0.3f;

    /// <summary>Rows of a tier between two maps with the same figure.</summary>
    public const int FigureGap = 100;

    /// <summary>
    /// Rows between a map of the opening and one of a tier with the same figure: the opening comes before every tier's first row,
    /// so rows that far apart are met that many levels apart at the least.
    /// </summary>
    public const int CrossFigureGap = 30;

    /// <summary>
    /// Rows apart that two maps with the same figure must be: <see cref="FigureGap"/> in one tier, <see cref="CrossFigureGap"/>
    /// between the opening and a tier, and any number between two tiers, whose rows a player who moves between them takes each at
    /// its own pace, so that any two of them may be met a few levels apart.
    /// </summary>
    public static int FigureDistance(int firstTier, int secondTier) =>
        firstTier == secondTier ? FigureGap : firstTier == 0 || secondTier == 0 ? CrossFigureGap : int.MaxValue;

    /// <summary>How far back a tier's road goes on past its last row: row N is followed by row N − 709, and on through N again.</summary>
    public const int RoadBack = 709;

    /// <summary>Rows of a tier that are judged together for their share of plain maps.</summary>
    public const int Band = 100;

    /// <summary>The levels of the opening, which come before the first row of every tier.</summary>
    const int OpeningLevels = 40;

    /// <summary>The share of a tier's maps with a first ball to hit on which that ball may be out of sight.</summary>
    static readonly Dictionary<int, float> MayHide = new() { [0] = 0, [1] = 0, [2] = 0.1f, [3] = 1, [4] = 1 };

    const float MostPlain = 0.3f;
    const float MostPlainInBand = 0.35f;
    const float LeastBlocking = 0.9f;
    const int LeastCueSpots = 30;
    const float LeastBelowCentre = 0.4f;

    /// <summary>The figures of the pool, each tier's on its own.</summary>
    /// <param name="Twins">Pairs of maps in the whole pool that are one layout under a mirror, a half turn or a shift.</param>
    /// <param name="FigureRepeats">
    /// Pairs of maps with one figure closer on the roads than <see cref="FigureDistance"/> allows.
    /// </param>
    /// <param name="Blocking">By shelf, the share of the maps with blockers on which one stands in a way, see <see cref="Blocks"/>.</param>
    /// <param name="HiddenFirst">The share of the maps with a first ball to hit on which that ball is out of the cue ball's sight.</param>
    /// <param name="Plain">The share of maps that are to be cleared with no rule and no blocker.</param>
    /// <param name="PlainInBand">The share of plain maps in the plainest <see cref="Band"/> rows running of a tier's road.</param>
    /// <param name="CueSpots">The places, a ball apart, that the cue ball starts from.</param>
    /// <param name="BelowCentre">The share of maps with an object ball on the player's half.</param>
    /// <param name="Missing">Features that a ball count of a tier lacks, and a last tier that never combines them.</param>
    public sealed record Survey(
        List<string> Twins,
        List<string> FigureRepeats,
        Dictionary<int, float> Blocking,
        Dictionary<int, float> HiddenFirst,
        Dictionary<int, float> Plain,
        Dictionary<int, float> PlainInBand,
        Dictionary<int, int> CueSpots,
        Dictionary<int, float> BelowCentre,
        List<string> Missing);

    public static List<string> Problems(List<ShippedMap> maps)
    {
        var survey = Measure(maps);
        var hidden = maps.Where(map => Shelf(map) is 0 or 1 && HasFirstBall(map.Info) && !FirstBallInSight(map.Info));
        var blocked = maps.Where(map => HasBlockers(map.Info)).ToList();
        var blocking = Share(blocked, map => Blocks(map.Info));
        return
        [
            .. survey.Twins,
            .. survey.FigureRepeats,
            .. blocked.Count > 0 && blocking < LeastBlocking
                ? [$"Only {Percent(blocking)} of the maps with blockers have one in the way of a shot"]
                : Array.Empty<string>(),
            .. survey.Blocking.Where(shelf => shelf.Value < LeastBlocking && blocked.Count(map => Shelf(map) == shelf.Key) >= 20)
                .Select(shelf => $"Shelf {shelf.Key}: only {Percent(shelf.Value)} of its maps with blockers have one in the way of a shot"),
            .. hidden.Select(map => $"{map.Name}: the first ball to hit is out of the cue ball's sight"),
            .. survey.HiddenFirst.Where(tier => tier.Key > 1 && tier.Value > MayHide[tier.Key])
                .Select(tier => $"Tier {tier.Key}: the first ball to hit is out of sight on {Percent(tier.Value)} of its maps"),
            .. survey.Plain.Where(tier => tier.Value > MostPlain)
                .Select(tier => $"Tier {tier.Key}: {Percent(tier.Value)} of its maps are plain"),
            .. survey.PlainInBand.Where(tier => tier.Value > MostPlainInBand)
                .Select(tier => $"Tier {tier.Key}: {Percent(tier.Value)} of its plainest {Band} rows running are plain"),
            .. survey.CueSpots.Where(tier => tier.Value < LeastCueSpots)
                .Select(tier => $"Tier {tier.Key}: the cue ball starts from only {tier.Value} places"),
            .. survey.BelowCentre.Where(tier => tier.Value < LeastBelowCentre)
                .Select(tier => $"Tier {tier.Key}: only {Percent(tier.Value)} of its maps have a ball below the centre line"),
            .. survey.Missing,
        ];
    }

    public static Survey Measure(List<ShippedMap> maps)
    {
        var tiers = maps.Where(map => map.Tier > 0).GroupBy(map => map.Tier).OrderBy(tier => tier.Key).ToList();
        var firstBall = maps.Where(map => Shelf(map) <= 4 && HasFirstBall(map.Info)).GroupBy(Shelf).OrderBy(tier => tier.Key);
        var blocked = maps.Where(map => HasBlockers(map.Info)).GroupBy(Shelf).OrderBy(shelf => shelf.Key);
        return new(
            [.. Twins(maps)],
            [.. FigureRepeats(maps)],
            blocked.ToDictionary(shelf => shelf.Key, shelf => Share(shelf, map => Blocks(map.Info))),
            firstBall.ToDictionary(tier => tier.Key, tier => Share(tier, map => !FirstBallInSight(map.Info))),
            tiers.ToDictionary(tier => tier.Key, tier => Share(tier, map => IsPlain(map.Info))),
            tiers.ToDictionary(tier => tier.Key, PlainestBand),
            tiers.ToDictionary(tier => tier.Key, tier => Places(tier.Select(map => CueBall(map.Info)))),
            tiers.ToDictionary(tier => tier.Key, tier => Share(tier, map => ObjectBalls(map.Info).Any(ball => ball.Y < 0))),
            [.. tiers.SelectMany(Missing)]);
    }

    /// <summary>
    /// Whether two layouts are one under a left-right or up-down mirror, a half turn or a shift; unless shifted, only the mirrors and
    /// the turn about the table's centre count.
    /// </summary>
    public static bool Same(IReadOnlyList<Vector2> first, IReadOnlyList<Vector2> second, float tolerance = Tolerance, bool shifted = true)
    {
        if (first.Count != second.Count || first.Count == 0)
            return false;

        var middle = Middle(first);
        Vector2[] flips = [Vector2.One, new(-1, 1), new(1, -1), -Vector2.One];
        return flips.Any(flip =>
        {
            Vector2[] turned = [.. second.Select(ball => ball * flip)];
            var shift = shifted ? middle - Middle(turned) : Vector2.Zero;
            Vector2[] moved = [.. turned.Select(ball => ball + shift)];
            return Covers(first, moved, tolerance) && Covers(moved, first, tolerance);
        });
    }

    /// <summary>What stays of a figure's shape under any move: the distances between its balls, shortest first.</summary>
    public static float[] Shape(IReadOnlyList<Vector2> balls) =>
        [.. (from first in balls.Index() from second in balls.Skip(first.Index + 1) select Vector2.Distance(first.Item, second)).Order()];

    /// <summary>Whether two shapes are one figure: as many balls, and each distance within the tolerance of its fellow.</summary>
    public static bool SameShape(float[] first, float[] second, float tolerance = Tolerance) =>
        first.Length == second.Length && first.Zip(second).All(pair => Math.Abs(pair.First - pair.Second) <= tolerance);

    /// <summary>The object balls of a map as a player remembers them: where they lie, and the distances between them.</summary>
    public sealed record Figure(Vector2[] Balls)
    {
        public float[] Shape { get; } = PoolLint.Shape(Balls);

        public float Reach { get; } = Balls.Length > 0 ? PoolLint.Reach(Balls) : 0;

        /// <summary>Whether two figures pass for one another, by their places under a move or by the distances between balls.</summary>
        public bool IsLike(Figure other, float tolerance = Tolerance) =>
            Balls.Length == other.Balls.Length && Balls.Length > 2
            && (SameShape(Shape, other.Shape, tolerance)
                || (Math.Abs(Reach - other.Reach) <= 2 * tolerance && Same(Balls, other.Balls, tolerance)));
    }

    /// <summary>
    /// How many levels apart a player who stays in a tier of <paramref name="last"/> rows meets two of its rows: past the last row the
    /// road goes on from row <paramref name="last"/> − <see cref="RoadBack"/>, and through the last again. Rows of the opening count as
    /// from one before the first row down.
    /// </summary>
    public static int RoadGap(int first, int second, int last)
    {
        var (early, late) = (Math.Min(first, second), Math.Max(first, second));
        var again = last - RoadBack;
        return early < again ? late - early : Math.Min(late - early, last - late + 1 + early - again);
    }

    /// <summary>The rows of a tier of <paramref name="last"/> rows as a player meets them, once round and on for a band more.</summary>
    public static IEnumerable<int> Road(int last) => Enumerable.Range(1, last).Concat(Enumerable.Range(last - RoadBack, Band - 1));

    /// <summary>Whether the cue ball can roll straight to the ball, touching no other ball and no cushion on the way.</summary>
    public static bool InSight(TableShape table, Vector2 cueBall, Vector2 ball, IEnumerable<Vector2> others)
    {
        var length = Vector2.Distance(cueBall, ball);
        if (length < Diameter)
            return true;

        var clear = others.All(other => !IsInWay(cueBall, ball, other));
        var steps = (int)MathF.Ceiling(length / 0.2f);
        return clear && Enumerable.Range(1, steps - 1).All(step => table.IsFreeCloth(Vector2.Lerp(cueBall, ball, step / (float)steps)));
    }

    /// <summary>Whether a ball lies within a ball's width of the straight way between two spots: a ball rolling it would touch.</summary>
    public static bool IsInWay(Vector2 from, Vector2 to, Vector2 ball)
    {
        var way = to - from;
        var along = Math.Clamp(Vector2.Dot(ball - from, way) / way.LengthSquared(), 0, 1);
        return Vector2.Distance(ball, from + (way * along)) < Diameter;
    }

    /// <summary>
    /// Whether a blocker stands in the way of a shot: within a ball's width of the straight way from the cue ball to a target, or
    /// from a target to its nearest pocket.
    /// </summary>
    public static bool Blocks(TableShape table, Vector2 cueBall, IReadOnlyList<Vector2> targets, IReadOnlyList<Vector2> blockers) =>
        targets.Any(target =>
        {
            var pocket = table.Pockets.MinBy(pocket => Vector2.Distance(pocket.Centre, target))!.Centre;
            return blockers.Any(blocker => IsInWay(cueBall, target, blocker) || IsInWay(target, pocket, blocker));
        });

    public static bool Blocks(MapInfo map) =>
        Blocks(TableShape.Load(map.tableId), CueBall(map), [.. map.targetBall.Select(target => map.ball[target].Pos.XY)], Blockers(map));

    /// <summary>Whether a map has balls that are only in the way.</summary>
    public static bool HasBlockers(MapInfo map) => map.battleMode == BattleMode.TargetBall && Blockers(map).Count > 0;

    /// <summary>Whether a map names a ball, or a set of balls, that must be hit before any other.</summary>
    public static bool HasFirstBall(MapInfo map) =>
        map.battleMode == BattleMode.TargetBall && (map.shotOrderEnabled || map.firstHitBallLimit) && map.targetBall.Count > 0;

    /// <summary>Whether the first ball to hit, or one of them when any target will do, is in straight view of the cue ball.</summary>
    public static bool FirstBallInSight(MapInfo map)
    {
        var table = TableShape.Load(map.tableId);
        var cueBall = CueBall(map);
        var firsts = map.shotOrderEnabled ? map.targetBall.Take(1) : map.targetBall;
        return firsts.Any(first => InSight(
            table, cueBall, map.ball[first].Pos.XY, map.ball.Where((ball, i) => i != first && ball.id != 0).Select(ball => ball.Pos.XY)));
    }

    /// <summary>Pot them all, with no rule and nothing in the way.</summary>
    public static bool IsPlain(MapInfo map) =>
        map is { battleMode: BattleMode.TargetBall, shotOrderEnabled: false, firstHitBallLimit: false, callPocketType: CallPocketType.None }
        && map.ball.Count == map.targetBall.Count + 1;

    /// <summary>
    /// Maps that are one layout under a mirror, a half turn or a shift, and maps whose object balls lie in the same places, mirrored or
    /// turned, wherever the cue ball starts.
    /// </summary>
    static IEnumerable<string> Twins(List<ShippedMap> maps) =>
        from size in maps.Select(map => (map.Name, Spots: map.Info.ball.ConvertAll(ball => ball.Pos.XY), Objects: ObjectBalls(map.Info)))
            .GroupBy(layout => layout.Spots.Count)
        let layouts = size.Select(layout => (layout.Name, layout.Spots, layout.Objects, Reach: Reach(layout.Spots))).ToList()
        from first in layouts.Index()
        from second in layouts.Skip(first.Index + 1)
        let whole = Math.Abs(first.Item.Reach - second.Reach) <= 2 * Tolerance && Same(first.Item.Spots, second.Spots)
        where whole || Same(first.Item.Objects, second.Objects, shifted: false)
        select whole
            ? $"{first.Item.Name} and {second.Name} are one layout, mirrored, turned or shifted"
            : $"{first.Item.Name} and {second.Name} have their object balls in the same places";

    /// <summary>
    /// Maps with one figure closer on the roads than <see cref="FigureDistance"/> allows: within a tier, between the opening and a
    /// tier, and between two tiers at all. Racks and clusters count like any other figure.
    /// </summary>
    static IEnumerable<string> FigureRepeats(List<ShippedMap> maps)
    {
        var last = maps.Where(map => map.Tier > 0).Select(Row).DefaultIfEmpty(0).Max();
        var figures = maps.Where(map => map.Tier > 0 || Shelf(map) == 0)
            .Select(map => (map.Name, map.Tier, Row: map.Tier > 0 ? Row(map) : Row(map) - OpeningLevels,
                Figure: new Figure([.. ObjectBalls(map.Info)])))
            .GroupBy(map => map.Figure.Balls.Length).Select(size => size.OrderBy(map => map.Row).ToList());
        return
            from size in figures
            from first in size.Index()
            from second in size.Skip(first.Index + 1)
            let gap = RoadGap(first.Item.Row, second.Row, last)
            where gap < FigureDistance(first.Item.Tier, second.Tier) && first.Item.Figure.IsLike(second.Figure)
            select $"{first.Item.Name} and {second.Name}: one figure {gap} rows apart";
    }

    /// <summary>The share of plain maps in the plainest <see cref="Band"/> rows running of a tier's road.</summary>
    static float PlainestBand(IGrouping<int, ShippedMap> tier)
    {
        var plain = tier.ToDictionary(Row, map => IsPlain(map.Info));
        int[] road = [.. Road(plain.Keys.Max()).Where(plain.ContainsKey)];
        var most = Enumerable.Range(0, Math.Max(1, road.Length - Band + 1))
            .Max(start => road.Skip(start).Take(Band).Count(row => plain[row]) / (float)Math.Min(Band, road.Length));
        return MathF.Round(most, 3);
    }

    static IEnumerable<string> Missing(IGrouping<int, ShippedMap> tier)
    {
        (string Name, Func<MapInfo, bool> Has)[] features =
        [
            ("blockers", map => map.ball.Count > map.targetBall.Count + 1),
            ("a first-hit rule", map => map.firstHitBallLimit && !map.shotOrderEnabled),
            ("an in-order rule", map => map.shotOrderEnabled),
            ("called pockets", map => map.callPocketType != CallPocketType.None),
        ];
        var targetMaps = tier.Where(map => map.Info.battleMode == BattleMode.TargetBall).ToList();
        var missing =
            from count in targetMaps.GroupBy(map => map.Info.targetBall.Count).OrderBy(count => count.Key)
            where count.Count() >= 10
            from feature in features
            where !count.Any(map => feature.Has(map.Info))
            select $"Tier {tier.Key}: no map with {count.Key} balls to pot has {feature.Name}";
        var combined = targetMaps.Count(map => features.Count(feature => feature.Has(map.Info)) >= 2);
        return tier.Key == 4 && combined < targetMaps.Count / 10
            ? [.. missing, $"Tier 4: only {combined} of its maps combine blockers and rules"]
            : missing;
    }

    /// <summary>Places a ball's width apart, counted greedily.</summary>
    static int Places(IEnumerable<Vector2> spots)
    {
        List<Vector2> places = [];
        foreach (var spot in spots)
        {
            if (!places.Exists(place => Vector2.Distance(place, spot) < 2 * PhysicConfig.BALL_RADIU))
                places.Add(spot);
        }

        return places.Count;
    }

    static bool Covers(IReadOnlyList<Vector2> first, IReadOnlyList<Vector2> second, float tolerance) =>
        first.All(ball => second.Any(other => Vector2.DistanceSquared(ball, other) <= tolerance * tolerance));

    static Vector2 Middle(IReadOnlyList<Vector2> balls) => balls.Aggregate(Vector2.Add) / balls.Count;

    const float Diameter = 2 * PhysicConfig.BALL_RADIU;

    static float Reach(IReadOnlyList<Vector2> balls)
    {
        var middle = Middle(balls);
        return balls.Max(ball => Vector2.Distance(ball, middle));
    }

    static float Share(IEnumerable<ShippedMap> maps, Func<ShippedMap, bool> holds)
    {
        var list = maps.ToList();
        return MathF.Round(list.Count(holds) / (float)list.Count, 3);
    }

    static string Percent(float share) => share.ToString("P0", CultureInfo.InvariantCulture);

    static int Shelf(ShippedMap map) => int.Parse(map.Name[3..5], CultureInfo.InvariantCulture);

    static int Row(ShippedMap map) => int.Parse(map.Name[^3..], CultureInfo.InvariantCulture);

    static Vector2 CueBall(MapInfo map) => map.ball.Find(ball => ball.id == 0)?.Pos.XY ?? Vector2.Zero;

    static List<Vector2> ObjectBalls(MapInfo map) => [.. map.ball.Where(ball => ball.id != 0).Select(ball => ball.Pos.XY)];

    static List<Vector2> Blockers(MapInfo map) =>
        [.. map.ball.Where((ball, place) => ball.id != 0 && !map.targetBall.Contains(place)).Select(ball => ball.Pos.XY)];
}
