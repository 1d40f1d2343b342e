using System.Globalization;

namespace RackRoyal.Workbench.Levels;

/// <summary>
/// What a player who stays for hundreds of levels would notice of the pool as a whole: layouts met twice, figures that come back
/// soon, a first ball out of sight, plain maps, and a cue ball that always starts from the same few spots.
/// </summary>
static class PoolLint
{
    /// <summary>How far two balls may lie apart and still pass for one another.</summary>
    public const float Tolerance = 0.3f;

    /// <summary>Rows of a tier between two maps with the same figure.</summary>
    public const int FigureGap = 100;

    /// <summary>The share of a tier's maps with a first ball to hit on which that ball may be out of sight.</summary>
    static readonly Dictionary<int, float> MayHide = new() { [0] = 0, [1] = 0, [2] = 0.1f, [3] = 1, [4] = 1 };

    const float MostPlain = 0.3f;
    const int LeastCueSpots = 30;
    const float LeastBelowCentre = 0.4f;

    /// <summary>The figures of the pool, each tier's on its own.</summary>
    /// <param name="Twins">Pairs of maps in the whole pool that are one layout under a mirror, a half turn or a shift.</param>
    /// <param name="FigureRepeats">Pairs of maps of a tier, fewer than <see cref="FigureGap"/> rows apart, with one figure.</param>
    /// <param name="HiddenFirst">The share of the maps with a first ball to hit on which that ball is out of the cue ball's sight.</param>
    /// <param name="Plain">The share of maps that are to be cleared with no rule and no blocker.</param>
    /// <param name="CueSpots">The places, a ball apart, that the cue ball starts from.</param>
    /// <param name="BelowCentre">The share of maps with an object ball on the player's half.</param>
    /// <param name="Missing">Features that a ball count of a tier lacks, and a last tier that never combines them.</param>
    public sealed record Survey(
        List<string> Twins,
        List<string> FigureRepeats,
        Dictionary<int, float> HiddenFirst,
        Dictionary<int, float> Plain,
        Dictionary<int, int> CueSpots,
        Dictionary<int, float> BelowCentre,
        List<string> Missing);

    public static List<string> Problems(List<ShippedMap> maps)
    {
        var survey = Measure(maps);
        var hidden = maps.Where(map => Shelf(map) is 0 or 1 && HasFirstBall(map.Info) && !FirstBallInSight(map.Info));
        return
        [
            .. survey.Twins,
            .. survey.FigureRepeats,
            .. hidden.Select(map => $"{map.Name}: the first ball to hit is out of the cue ball's sight"),
            .. survey.HiddenFirst.Where(tier => tier.Key > 1 && tier.Value > MayHide[tier.Key])
                .Select(tier => $"Tier {tier.Key}: the first ball to hit is out of sight on {Percent(tier.Value)} of its maps"),
            .. survey.Plain.Where(tier => tier.Value > MostPlain)
                .Select(tier => $"Tier {tier.Key}: {Percent(tier.Value)} of its maps are plain"),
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
        return new(
            [.. Twins(maps)],
            [.. tiers.SelectMany(FigureRepeats)],
            firstBall.ToDictionary(tier => tier.Key, tier => Share(tier, map => !FirstBallInSight(map.Info))),
            tiers.ToDictionary(tier => tier.Key, tier => Share(tier, map => IsPlain(map.Info))),
            tiers.ToDictionary(tier => tier.Key, tier => Places(tier.Select(map => CueBall(map.Info)))),
            tiers.ToDictionary(tier => tier.Key, tier => Share(tier, map => ObjectBalls(map.Info).Any(ball => ball.Y < 0))),
            [.. tiers.SelectMany(Missing)]);
    }

    /// <summary>Whether two layouts are one under a left-right or up-down mirror, a half turn or a shift.</summary>
    public static bool Same(IReadOnlyList<Vector2> first, IReadOnlyList<Vector2> second, float tolerance = Tolerance)
    {
        if (first.Count != second.Count || first.Count == 0)
            return false;

        var middle = Middle(first);
        Vector2[] flips = [Vector2.One, new(-1, 1), new(1, -1), -Vector2.One];
        return flips.Any(flip =>
        {
            Vector2[] turned = [.. second.Select(ball => ball * flip)];
            var shift = middle - Middle(turned);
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

    /// <summary>Racks and clusters of touching balls come back by their nature, and are no figure to tell maps apart by.</summary>
    public static bool HasFigure(IReadOnlyList<Vector2> balls) =>
        balls.Count > 2
        && !balls.Index().Any(first => balls.Skip(first.Index + 1).Any(second => Vector2.Distance(first.Item, second) < 1.05f));

    /// <summary>Whether the cue ball can roll straight to the ball, touching no other ball and no cushion on the way.</summary>
    public static bool InSight(TableShape table, Vector2 cueBall, Vector2 ball, IEnumerable<Vector2> others)
    {
        const float Diameter = 2 * PhysicConfig.BALL_RADIU;
        var way = ball - cueBall;
        var length = way.Length();
        if (length < Diameter)
            return true;

        var clear = others.All(other =>
        {
            var along = Math.Clamp(Vector2.Dot(other - cueBall, way) / (length * length), 0, 1);
            return Vector2.Distance(other, cueBall + (way * along)) >= Diameter;
        });
        var steps = (int)MathF.Ceiling(length / 0.2f);
        return clear && Enumerable.Range(1, steps - 1).All(step => table.IsFreeCloth(cueBall + (way * step / steps)));
    }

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

    static IEnumerable<string> Twins(List<ShippedMap> maps) =>
        from size in maps.Select(map => (map.Name, Spots: map.Info.ball.ConvertAll(ball => ball.Pos.XY)))
            .GroupBy(layout => layout.Spots.Count)
        let layouts = size.Select(layout => (layout.Name, layout.Spots, Reach: Reach(layout.Spots))).ToList()
        from first in layouts.Index()
        from second in layouts.Skip(first.Index + 1)
        where Math.Abs(first.Item.Reach - second.Reach) <= 2 * Tolerance && Same(first.Item.Spots, second.Spots)
        select $"{first.Item.Name} and {second.Name} are one layout, mirrored, turned or shifted";

    static IEnumerable<string> FigureRepeats(IGrouping<int, ShippedMap> tier)
    {
        var figures = tier.Select(map => (map.Name, Row: Row(map), Balls: ObjectBalls(map.Info))).Where(map => HasFigure(map.Balls))
            .Select(map => (map.Name, map.Row, Shape: Shape(map.Balls))).OrderBy(map => map.Row).ToList();
        return
            from first in figures.Index()
            from second in figures.Skip(first.Index + 1).TakeWhile(second => second.Row - first.Item.Row < FigureGap)
            where SameShape(first.Item.Shape, second.Shape)
            select $"{first.Item.Name} and {second.Name}: one figure {second.Row - first.Item.Row} rows apart";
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
}
