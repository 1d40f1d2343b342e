using static RackRoyal.Workbench.Levels.Composing.Figures;

namespace RackRoyal.Workbench.Levels.Composing;

/// <summary>Composes the pools, the boss maps and the reward maps from figures. Neighbours differ in kind, and no two are alike.</summary>
sealed class Composer(int seed)
{
    const int MostSolids = 7;
    const int TriesPerKind = 200;
    const float Clearance = 0.25f;

    static readonly Func<int, float, Vector2[]>[] Plain = [Row, Arc, Ring, Chevron, Zigzag, Wave, Wheel, Ladder, Star, Spiral];
    static readonly int[] OtherTables = [TableId.CutCorners, TableId.Island, TableId.FourPockets, TableId.EightPockets];

    readonly Random _random = new(seed);
    readonly Dictionary<int, TableShape> _shapes = LevelLint.TableIds.ToDictionary(id => id, TableShape.Load);
    readonly List<Level> _made = [];

    /// <summary>Lays out about that many balls on a table.</summary>
    delegate Vector2[] Kind(int count, TableShape table);

    public Dictionary<Shelf, Level[]> ComposeAll()
    {
        _made.AddRange(Opening.Levels);
        return new()
        {
            [Shelf.Opening] = Opening.Levels,
            [Shelf.Tier1] = Compose(40, kind => Contest(kind, 3, 5, strictness: 0, TableFor(0.15f))),
            [Shelf.Tier2] = Compose(40, kind => Contest(kind, 5, 7, strictness: 0.4f, TableFor(0.25f))),
            [Shelf.Tier3] = Compose(40, kind => Contest(kind, 7, 9, strictness: 0.55f, TableFor(0.35f))),
            [Shelf.Tier4] = Compose(180, kind => Contest(kind, 9, 13, strictness: 0.65f, TableFor(0.45f))),
            [Shelf.Boss] = Compose(30, kind => Contest(kind, 10, 15, strictness: 1, TableId.Boss)),
            [Shelf.Reward] = Compose(20, Reward),
        };
    }

    Level[] Compose(int count, Func<Kind, Level?> attempt)
    {
        Kind[] kinds = [.. Plain.Select(Placed), Letter, Letter, Racked, Twins, Twins, Hangers, Nested];
        List<Level> shelf = [];
        for (Kind? last = null; shelf.Count < count;)
        {
            _random.Shuffle(kinds);
            foreach (var kind in kinds.Where(kind => kind != last && shelf.Count < count))
            {
                if (Enumerable.Range(0, TriesPerKind).Select(_ => attempt(kind)).FirstOrDefault(IsSound) is not { } level)
                    continue;

                last = kind;
                shelf.Add(level);
                _made.Add(level);
            }
        }

        return [.. shelf];
    }

    bool IsSound(Level? level) =>
        level is not null
        && level.Spots.All(spot => _shapes[level.Table].IsFreeCloth(spot, Clearance))
        && level.Spots.Skip(1).All(spot => Vector2.Distance(spot, level.CueBall) > 2)
        && !Placement.Overlap([.. level.Spots.Select(spot => spot / 1.0003f)])
        && !_made.Exists(other => other.Table == level.Table && Placement.Alike(other.Targets, level.Targets));

    /// <summary>A level with from <paramref name="least"/> to <paramref name="most"/> balls to pot.</summary>
    Level? Contest(Kind kind, int least, int most, float strictness, int table)
    {
        var pots = _random.Next(least, most + 1);

        // In eight-ball a player pots one group and the eight, so there are nearly twice as many balls.
        var eightBall = strictness > 0 && Chance(0.25f);
        var wanted = eightBall ? Math.Min(15, (2 * pots) - 1) : pots;
        var balls = kind(wanted, _shapes[table]);
        if (eightBall ? balls.Length != wanted : balls.Length < least || balls.Length > most)
            return null;

        var isRack = balls.Length > 5 && balls.Skip(1).Any(ball => Vector2.Distance(ball, balls[0]) < Frozen + 0.01f);
        var rules = (isRack ? Rules.Break : Rules.None) | (eightBall ? EightBallRules(strictness) : TargetRules(strictness, isRack));
        var obstacles = !eightBall && balls.Length <= MostSolids && Chance(strictness + 0.15f) ? Guard(balls) : null;
        return new Level(
            CueBallFor(balls), balls, obstacles is not null && Chance(strictness) ? rules | Rules.FirstHit : rules, obstacles, table);
    }

    /// <summary>A figure at each end of the table, with the cue ball between them.</summary>
    Level? Reward(Kind kind)
    {
        var far = kind(_random.Next(10, 16), _shapes[TableId.Reward]);
        Vector2[] balls = [.. far, .. far.Turned(180)];
        return balls.Length >= 20 ? new Level(Vector2.Zero, balls, Table: TableId.Reward) : null;
    }

    Rules EightBallRules(float strictness) =>
        Pick(Rules.EightBall, Rules.EightBall, Rules.Solids, Rules.Stripes)
        | (Chance(strictness * 0.6f) ? Rules.FirstHit : Rules.None)
        | (Chance(strictness * 0.4f) ? Rules.CallTheEight : Rules.None);

    Rules TargetRules(float strictness, bool isRack) =>
        !isRack && Chance(strictness * 0.4f) ? Pick(Rules.InOrder, Rules.InOrder, Rules.CallEveryPot) : Rules.None;

    /// <summary>A small wall between the player and the figure.</summary>
    Vector2[] Guard(Vector2[] balls) => Pick<Func<int, float, Vector2[]>>(Row, Chevron)(_random.Next(2, 5), Pick(1.6f, 2.2f, 3))
        .Moved(0, balls.Min(ball => ball.Y) - Pick(2.5f, 3.5f));

    Vector2 CueBallFor(Vector2[] balls) =>
        balls.Min(ball => ball.Y) < -6 ? Vector2.Zero : new Vector2(Pick(0, 0, 0, -3, 3), Pick(-6.5f, -8, -9.5f));

    Kind Placed(Func<int, float, Vector2[]> figure) => (count, _) =>
        figure(count, Gap(count)).Turned(figure == Row ? Pick(0, 35, 60, 90, 120, 145) : Pick(0, 0, 180, 90)).Moved(0, Height());

    Vector2[] Letter(int count, TableShape table) => Glyph(Pick([.. Glyphs.Keys]), Pick(1.5f, 1.8f, 2.1f, 2.4f)).Moved(0, Height());

    Vector2[] Racked(int count, TableShape table) =>
        Rack(Pick(3, 6, 10, 15), Pick(Frozen, Frozen, 1.6f, 2.2f)).Turned(Pick(0, 0, 180)).Moved(0, Height());

    /// <summary>A small figure and its mirror image.</summary>
    Vector2[] Twins(int count, TableShape table)
    {
        var height = Height();
        var half = Pick(Plain[..5])(Math.Max(2, count / 2), Pick(1.3f, 1.6f, 2)).Turned(Pick(0, 45, 90, 135, 270))
            .Moved(Pick(2.8f, 3.4f, 4), height);
        return [.. half.Mirrored(), .. count % 2 == 1 ? Spots(0, height) : []];
    }

    /// <summary>A little cluster in front of each pocket, from the far end down.</summary>
    Vector2[] Hangers(int count, TableShape table)
    {
        var pockets = table.Pockets.OrderByDescending(pocket => pocket.Centre.Y).Take(Pick(2, 4, 6, 8)).ToList();
        var (each, reach, gap, inLine) = (Math.Clamp(count / pockets.Count, 1, 3), Pick(2.6f, 3.2f, 3.8f), Pick(1.2f, 1.5f), Chance(0.4f));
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
        return figure.Turned(Pick(0, 180)).Moved(0, Height());
    }

    int TableFor(float shareOfOthers) => Chance(shareOfOthers) ? Pick(OtherTables) : TableId.Standard;

    float Gap(int count) => count <= 6 ? Pick(2, 2.5f, 3, 3.6f) : Pick(1.3f, 1.6f, 1.9f, 2.3f);

    float Height() => Pick(2.5f, 4, 5.5f, 6.2f, 7, 8.5f);

    bool Chance(float share) => _random.NextSingle() < share;

    T Pick<T>(params T[] choices) => choices[_random.Next(choices.Length)];
}
