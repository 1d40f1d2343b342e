using static RackRoyal.Workbench.Levels.Composing.Figures;

namespace RackRoyal.Workbench.Levels.Composing;

/// <summary>
/// Composes the pools, the boss maps and the reward maps from figures. Each shelf grows harder from its first level to its last,
/// neighbours differ in kind, and no two levels on any table are alike.
/// </summary>
sealed class Composer(int seed)
{
    /// <summary>The levels of each tier: one for every level after the opening, so that no player meets a map twice.</summary>
    public const int TierLevels = 760;

    public const int Bosses = 80;

    public const int Rewards = 100;

    const int TriesPerKind = 200;
    const float Clearance = 0.25f;

    /// <summary>Balls that far apart pass for one another here, well beyond what the lint asks, so that a map stays new.</summary>
    const float Likeness = 0.45f;

    /// <summary>The most plain maps in any band of a tier's road, a little under what the lint allows.</summary>
    const int PlainInBand = 33;

    static readonly Func<int, float, Vector2[]>[] Plain = [Row, Arc, Ring, Chevron, Zigzag, Wave, Wheel, Ladder, Star, Spiral];
    static readonly int[] OtherTables = [TableId.CutCorners, TableId.Island, TableId.FourPockets, TableId.EightPockets];

    /// <summary>
    /// How a shelf grows. The balls to pot climb from <see cref="Least"/> to <see cref="Most"/> across the shelf, less
    /// <see cref="Lean"/>, which keeps the mean shots of a tier where players know them; the strictness of the rules and the share of
    /// the other tables climb with them.
    /// </summary>
    sealed record Plan(int Least, int Most, float Lean, float FirstStrictness, float LastStrictness, float FirstOthers, float LastOthers);

    static readonly Dictionary<Shelf, Plan> Plans = new()
    {
        [Shelf.Tier1] = new(3, 5, 0, 0.1f, 0.35f, 0.1f, 0.3f),
        [Shelf.Tier2] = new(5, 7, -0.05f, 0.3f, 0.55f, 0.15f, 0.4f),
        [Shelf.Tier3] = new(7, 9, 0.3f, 0.45f, 0.7f, 0.2f, 0.5f),
        [Shelf.Tier4] = new(9, 13, 0.4f, 0.55f, 0.85f, 0.3f, 0.55f),
        [Shelf.Boss] = new(10, 15, 0, 0.85f, 1, 0, 0),
    };

    readonly Random _random = new(seed);
    readonly Dictionary<int, TableShape> _shapes = LevelLint.TableIds.ToDictionary(id => id, TableShape.Load);
    readonly Dictionary<(bool OfTargets, int Size), List<Vector2[]>> _made = [];
    readonly Dictionary<int, List<(Vector2[] Spots, float Reach)>> _layouts = [];

    /// <summary>The figures of the opening and the tiers by their number of balls, each at its shelf and place.</summary>
    readonly Dictionary<int, Dictionary<(Shelf Shelf, int Place), PoolLint.Figure>> _figures = [];

    /// <summary>The places of each tier's plain levels.</summary>
    readonly Dictionary<Shelf, HashSet<int>> _plain = [];

    readonly int[] _road = [.. PoolLint.Road(TierLevels)];

    /// <summary>Lays out about that many balls on a table.</summary>
    delegate Vector2[] Kind(int count, TableShape table);

    public Dictionary<Shelf, Level[]> ComposeAll()
    {
        foreach (var (place, level) in Opening.Levels.Index())
        {
            Remember(level);
            Keep(Shelf.Opening, place, level);
        }

        Dictionary<Shelf, Level[]> shelves = new() { [Shelf.Opening] = Opening.Levels };
        foreach (var (shelf, count) in new[]
                 {
                     (Shelf.Tier1, TierLevels), (Shelf.Tier2, TierLevels), (Shelf.Tier3, TierLevels), (Shelf.Tier4, TierLevels),
                     (Shelf.Boss, Bosses), (Shelf.Reward, Rewards),
                 })
            shelves[shelf] = Compose(shelf, count);
        return shelves;
    }

    /// <summary>Another level for a place on a shelf, as hard as the place asks.</summary>
    public Level Recompose(Shelf shelf, int place, int count)
    {
        foreach (var figures in _figures.Values)
            figures.Remove((shelf, place));
        _plain.GetValueOrDefault(shelf)?.Remove(place);
        var kinds = Kinds();
        while (true)
        {
            _random.Shuffle(kinds);
            if (kinds.Select(kind => Attempt(shelf, kind, place, count)).FirstOrDefault(level => level is not null) is { } level)
                return level;
        }
    }

    Level[] Compose(Shelf shelf, int count)
    {
        var kinds = Kinds();
        List<Level> made = [];
        for (Kind? last = null; made.Count < count;)
        {
            _random.Shuffle(kinds);
            foreach (var kind in kinds.Where(kind => kind != last && made.Count < count))
            {
                if (Attempt(shelf, kind, made.Count, count) is not { } level)
                    continue;

                last = kind;
                made.Add(level);
            }
        }

        return [.. made];
    }

    Kind[] Kinds() => [.. Plain.Select(Placed), Letter, Letter, Racked, Racked, Twins, Twins, Hangers, Nested];

    Level? Attempt(Shelf shelf, Kind kind, int place, int count)
    {
        var progress = count > 1 ? place / (count - 1f) : 0;
        var mayBePlain = MayBePlain(shelf, place);
        var level = Enumerable.Range(0, TriesPerKind)
            .Select(_ => shelf == Shelf.Reward ? Reward(kind, progress) : Contest(kind, shelf, progress, mayBePlain))
            .FirstOrDefault(level => IsSound(level) && IsNewFigure(shelf, place, level!) && ShowsFirstBall(shelf, progress, level!));
        if (level is not null)
        {
            Remember(level);
            if (IsTier(shelf))
                Keep(shelf, place, level);
        }

        return level;
    }

    static bool IsTier(Shelf shelf) => shelf is >= Shelf.Tier1 and <= Shelf.Tier4;

    void Keep(Shelf shelf, int place, Level level)
    {
        var figure = FigureOf(level);
        if (!_figures.TryGetValue(figure.Balls.Length, out var figures))
            _figures[figure.Balls.Length] = figures = [];
        figures[(shelf, place)] = figure;
        if (IsPlain(level))
        {
            if (!_plain.TryGetValue(shelf, out var plain))
                _plain[shelf] = plain = [];
            plain.Add(place);
        }
    }

    static PoolLint.Figure FigureOf(Level level) => new([.. level.Targets, .. level.Obstacles ?? []]);

    /// <summary>The row of a place on a tier's road; the opening's levels come before the first row.</summary>
    static int RowOf(Shelf shelf, int place) => shelf == Shelf.Opening ? place + 1 - Opening.Levels.Length : place + 1;

    /// <summary>
    /// Whether no level of the tier shows the same figure, however it lies, within a hundred rows of its road, none of the opening
    /// within the levels in which a player could meet both, and none of another tier at all.
    /// </summary>
    bool IsNewFigure(Shelf shelf, int place, Level level)
    {
        if (!IsTier(shelf))
            return true;

        var figure = FigureOf(level);
        var row = RowOf(shelf, place);
        return !_figures.TryGetValue(figure.Balls.Length, out var figures) || !figures.Any(other =>
            PoolLint.RoadGap(RowOf(other.Key.Shelf, other.Key.Place), row, TierLevels)
                < PoolLint.FigureDistance((int)other.Key.Shelf, (int)shelf)
            && other.Value.IsLike(figure, Likeness));
    }

    static bool IsPlain(Level level) => (level.Rules & ~Rules.Break) == Rules.None && (level.Obstacles ?? []).Length == 0;

    /// <summary>Whether a plain level in that place leaves each band of the tier's road that holds it no more than a third plain.</summary>
    bool MayBePlain(Shelf shelf, int place)
    {
        if (!IsTier(shelf) || !_plain.TryGetValue(shelf, out var plain))
            return true;

        var (band, row) = (PoolLint.Band, place + 1);
        var starts = from step in _road.Index()
                     where step.Item == row
                     from start in Enumerable.Range(step.Index - band + 1, band)
                     where start >= 0 && start + band <= _road.Length
                     select start;
        return starts.All(start => _road.Skip(start).Take(band).Count(other => other != row && plain.Contains(other - 1)) < PlainInBand);
    }

    /// <summary>
    /// Whether the player can see the first ball to hit. The gentle tiers always show it; the second nearly always; from the third
    /// on a bank shot may be asked for, more often late in the tier.
    /// </summary>
    bool ShowsFirstBall(Shelf shelf, float progress, Level level)
    {
        if (!level.Has(Rules.FirstHit) || level.Has(Rules.EightBall))
            return true;

        var mustShow = shelf switch
        {
            Shelf.Opening or Shelf.Tier1 => true,
            Shelf.Tier2 => !Chance(0.04f),
            Shelf.Tier3 or Shelf.Tier4 => !Chance(0.15f + (0.45f * progress)),
            _ => false,
        };
        var firsts = level.Has(Rules.InOrder) ? level.Targets[..1] : level.Targets;
        return !mustShow || firsts.Any(first =>
            PoolLint.InSight(_shapes[level.Table], level.CueBall, first, level.Spots.Skip(1).Where(spot => spot != first)));
    }

    // A level is kept by its targets and by all its balls: one that matches another in either would pass for it.
    void Remember(Level level)
    {
        foreach (var (ofTargets, balls) in new[] { (true, level.Targets), (false, level.Spots) })
        {
            if (!_made.TryGetValue((ofTargets, balls.Length), out var alike))
                _made[(ofTargets, balls.Length)] = alike = [];
            alike.Add(balls);
        }

        if (!_layouts.TryGetValue(level.Spots.Length, out var layouts))
            _layouts[level.Spots.Length] = layouts = [];
        layouts.Add((level.Spots, Reach(level.Spots)));
    }

    static float Reach(Vector2[] spots)
    {
        var middle = spots.Aggregate(Vector2.Add) / spots.Length;
        return spots.Max(spot => Vector2.Distance(spot, middle));
    }

    bool IsNew(Level level) =>
        !_made.GetValueOrDefault((true, level.Targets.Length), []).Exists(other => Placement.Alike(other, level.Targets))
        && !_made.GetValueOrDefault((false, level.Spots.Length), []).Exists(other => Placement.Alike(other, level.Spots))
        && IsNewLayout(level.Spots);

    /// <summary>
    /// Whether no level made so far is this one mirrored, turned half way round or shifted, cue ball included, nor has its object balls
    /// in the same places, mirrored or turned, wherever the cue ball starts.
    /// </summary>
    bool IsNewLayout(Vector2[] spots)
    {
        var reach = Reach(spots);
        return !_layouts.GetValueOrDefault(spots.Length, []).Exists(other =>
            (Math.Abs(other.Reach - reach) <= 2 * Likeness && PoolLint.Same(other.Spots, spots, Likeness))
            || PoolLint.Same(other.Spots[1..], spots[1..], Likeness, shifted: false));
    }

    bool IsSound(Level? level) =>
        level is not null
        && level.Spots.All(spot => _shapes[level.Table].IsFreeCloth(spot, Clearance))
        && level.Spots.Skip(1).All(spot => Vector2.Distance(spot, level.CueBall) > 2)
        && !Placement.Overlap([.. level.Spots.Select(spot => spot / 1.0003f)])
        && IsNew(level);

    /// <summary>A level a little harder than the one before it on its shelf.</summary>
    Level? Contest(Kind kind, Shelf shelf, float progress, bool mayBePlain)
    {
        var (plan, isBoss) = (Plans[shelf], shelf == Shelf.Boss);
        var middle = plan.Least + (progress * (plan.Most - plan.Least)) - plan.Lean;
        var pots = Math.Clamp((int)MathF.Round(middle + ((_random.NextSingle() - 0.5f) * 1.6f)), plan.Least, plan.Most);
        var strictness = float.Lerp(plan.FirstStrictness, plan.LastStrictness, progress);

        // In eight-ball a player pots one group and the eight, so there are nearly twice as many balls.
        var eightBall = Chance(0.25f);
        var wanted = eightBall ? Math.Min(15, (2 * pots) - 1) : pots;
        var table = isBoss ? TableId.Boss
            : Chance(float.Lerp(plan.FirstOthers, plan.LastOthers, progress)) ? Pick(OtherTables)
            : TableId.Standard;
        var balls = kind(wanted, _shapes[table]);
        if (eightBall ? balls.Length != wanted : Math.Abs(balls.Length - pots) > 1 || balls.Length < plan.Least || balls.Length > plan.Most)
            return null;

        var isRack = balls.Length > 3 && balls.Skip(1).Any(ball => Vector2.Distance(ball, balls[0]) < Frozen + 0.01f);
        var breaks = isRack ? Rules.Break : Rules.None;
        if (eightBall)
            return new Level(CueBallFor(balls, [], progress) ?? Vector2.Zero, balls, breaks | EightBallRules(strictness), Table: table);

        // A plain clearance now and then, less often as the shelf goes on; otherwise balls in the way, a rule, or in the last tier
        // often both. Late in a shelf the balls stand in the way more often and must more often be potted in order.
        var isPlain = Chance(0.4f - (0.3f * progress)) && mayBePlain;
        var both = Chance(shelf == Shelf.Tier4 ? 0.5f : 0.2f + (0.2f * strictness));
        var blocked = !isPlain && (both || Chance(0.25f + (0.5f * progress))) && balls.Length < 15;
        var rules = isPlain ? Rules.None
            : !blocked || both ? Chance(0.45f + (0.4f * progress)) ? Rules.InOrder : Rules.CallEveryPot
            : Rules.None;
        if (isRack && rules == Rules.InOrder)
            rules = Rules.CallEveryPot;

        // The blockers go across the way to the nearest ball; the cue ball then starts where one of them still stands in a way.
        var cueBall = CueBallFor(balls, [], progress) ?? Vector2.Zero;
        var obstacles = blocked ? Guard(balls, cueBall) : null;
        if (obstacles is not null && !rules.HasFlag(Rules.InOrder) && Chance(0.45f + (0.4f * strictness)))
            rules |= Rules.FirstHit;
        if (obstacles is null)
            return new Level(cueBall, balls, breaks | rules, Table: table);

        return CueBallFor(balls, obstacles, progress, spot => PoolLint.Blocks(_shapes[table], spot, balls, obstacles)) is { } blockedCueBall
            ? new Level(blockedCueBall, balls, breaks | rules, obstacles, table)
            : null;
    }

    /// <summary>A figure at each end of the table, with the cue ball between them; later ones hold more balls.</summary>
    Level? Reward(Kind kind, float progress)
    {
        var least = 10 + (int)(progress * 4);
        var far = kind(_random.Next(least, least + 3), _shapes[TableId.Reward]);
        if (far.Min(ball => ball.Y) < 1.5f)
            return null;

        Vector2[] balls = [.. far, .. far.Turned(180)];
        return balls.Length >= 20 ? new Level(Vector2.Zero, balls, Table: TableId.Reward) : null;
    }

    Rules EightBallRules(float strictness) =>
        Pick(Rules.EightBall, Rules.EightBall, Rules.Solids, Rules.Stripes)
        | (Chance(strictness * 0.6f) ? Rules.FirstHit : Rules.None)
        | (Chance(0.1f + (strictness * 0.35f)) ? Rules.CallTheEight : Rules.None);

    /// <summary>A small wall across the way from the cue ball to the figure, with as many balls as the numbers leave.</summary>
    Vector2[]? Guard(Vector2[] balls, Vector2 cueBall)
    {
        var count = Math.Min(_random.Next(2, 5), 15 - balls.Length);
        if (count < 1)
            return null;

        var nearest = balls.MinBy(ball => Vector2.Distance(ball, cueBall));
        var across = float.RadiansToDegrees(MathF.Atan2(nearest.Y - cueBall.Y, nearest.X - cueBall.X)) - 90;
        return Pick<Func<int, float, Vector2[]>>(Row, Chevron)(count, Pick(1.6f, 2.2f, 3)).Turned(across + Tilt())
            .Moved(Vector2.Lerp(cueBall, nearest, Between(0.4f, 0.6f)) + new Vector2(Between(-1, 1), 0));
    }

    /// <summary>
    /// A spot for the cue ball clear of every ball, mostly on the player's side and anywhere on the cloth when that is full: near the
    /// figure early in a shelf, and further from it as the shelf goes on, for longer shots.
    /// </summary>
    Vector2? CueBallFor(Vector2[] balls, Vector2[] obstacles, float progress, Func<Vector2, bool>? fits = null)
    {
        List<(Vector2 Spot, float Reach)> clear = [];
        for (var tries = 0; tries < 80 && clear.Count < 12; tries++)
        {
            var spot = tries < 40 ? new Vector2(Between(-4.5f, 4.5f), Between(-11, -3.5f)) : new Vector2(Between(-5, 5), Between(-11, 11));
            var reach = balls.Concat(obstacles).Min(ball => Vector2.Distance(ball, spot));
            if (reach > 2.4f && (fits is null || fits(spot)))
                clear.Add((spot, balls.Min(ball => Vector2.Distance(ball, spot))));
        }

        if (clear.Count == 0)
            return null;

        var place = Math.Clamp((int)MathF.Round(((progress + Between(-0.15f, 0.15f)) * (clear.Count - 1)) + 0.01f), 0, clear.Count - 1);
        return clear.OrderBy(spot => spot.Reach).ElementAt(place).Spot;
    }

    Kind Placed(Func<int, float, Vector2[]> figure) => (count, _) =>
        figure(count, Gap(count)).Turned((figure == Row ? Pick(0, 35, 60, 90, 120, 145) : Pick(0, 0, 180, 90)) + Tilt())
            .Moved(Aside(), Height());

    Vector2[] Letter(int count, TableShape table) => Glyph(Pick([.. Glyphs.Keys]), Between(1.5f, 2.4f)).Moved(Aside(), Height());

    Vector2[] Racked(int count, TableShape table) =>
        Rack(count, Pick(Frozen, Frozen, Between(1.5f, 2.3f))).Turned(Pick(0, 0, 180) + Tilt()).Moved(Aside(), Height());

    /// <summary>A small figure and its mirror image.</summary>
    Vector2[] Twins(int count, TableShape table)
    {
        var height = Height();
        var half = Pick(Plain[..5])(Math.Max(2, count / 2), Between(1.3f, 2)).Turned(Pick(0, 45, 90, 135, 270) + Tilt())
            .Moved(Between(2.8f, 4), height);
        return [.. half.Mirrored(), .. count % 2 == 1 ? Spots(0, height) : []];
    }

    /// <summary>A little cluster in front of each pocket, from the far end down.</summary>
    Vector2[] Hangers(int count, TableShape table)
    {
        var pockets = table.Pockets.OrderByDescending(pocket => pocket.Centre.Y).Take(Pick(2, 4, 6, 8)).ToList();
        var (each, reach, gap, inLine) = (Math.Clamp(count / pockets.Count, 1, 3), Between(2.6f, 3.8f), Between(1.2f, 1.5f), Chance(0.4f));
        return
        [
            .. pockets.SelectMany(pocket =>
            {
                var isCorner = Math.Abs(pocket.Centre.Y) > 9;
                var inward = -Vector2.Normalize(new Vector2(Math.Sign(pocket.Centre.X), isCorner ? Math.Sign(pocket.Centre.Y) : 0));
                var cluster = inLine ? Row(each, gap).Turned(90) : each == 3 ? Rack(3, gap) : Row(each, gap);
                return cluster.Turned(float.RadiansToDegrees(MathF.Atan2(inward.Y, inward.X)) - 90).Moved(pocket.Centre + (inward * reach));
            }),
        ];
    }

    /// <summary>An arc that shelters a little cluster.</summary>
    Vector2[] Nested(int count, TableShape table)
    {
        var inner = count < 7 ? 1 : 3;
        Vector2[] figure = [.. Arc(Math.Max(3, count - inner), Gap(count)), .. Rack(inner, 1.4f)];
        return figure.Turned(Pick(0, 180) + Tilt()).Moved(Aside(), Height());
    }

    float Gap(int count) => count <= 6 ? Between(2, 3.6f) : Between(1.3f, 2.3f);

    /// <summary>Mostly on the far half, and often reaching over the centre line into the player's own.</summary>
    float Height() => Chance(0.4f) ? Between(-4.5f, 2.5f) : Between(2.5f, 8.5f);

    /// <summary>A little off the long axis, now and then.</summary>
    float Aside() => Chance(0.5f) ? 0 : Between(-1.5f, 1.5f);

    float Tilt() => Chance(0.5f) ? 0 : Between(-12, 12);

    float Between(float least, float most) => float.Lerp(least, most, _random.NextSingle());

    bool Chance(float share) => _random.NextSingle() < share;

    T Pick<T>(params T[] choices) => choices[_random.Next(choices.Length)];
}
