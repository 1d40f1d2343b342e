namespace RackRoyal.Workbench.Harness;

/// <summary>How a competent player chooses: the plain pots first, then harder ideas, each thought through before it is played.</summary>
public static class ShotChoice
{
    const int PlainPots = 12;
    const int CutsPerBall = 7;
    const int Bearings = 60;

    static readonly float[] PottingPowers = [0.4f, 0.25f, 0.6f, 0.85f];

    /// <summary>A pot if one can be found, and otherwise a shot that stirs the balls and does no harm.</summary>
    public static PlannedShot Best(BattleLogicBase battle)
    {
        var wanted = Wanted(battle);
        using var rehearsal = new Rehearsal(battle.physicScene);
        (PlannedShot Shot, Merit Merit) best = (new(Vector2.UnitY, 0.5f), Merit.Loses);
        foreach (var shot in Pots(wanted).Concat(Breaks(battle, wanted)).Concat(Escapes()))
        {
            var outcome = rehearsal.Try(shot);
            var merit = Weigh(battle, wanted, outcome);
            if (merit > best.Merit)
                best = (Calling(shot, outcome), merit);
            if (merit == Merit.Pots)
                break;
        }

        return best.Shot;
    }

    /// <summary>A shot that hits <paramref name="ball"/> first and pots it alone, whatever the rules say of that.</summary>
    public static PlannedShot? ToPot(BattleLogicBase battle, BallBase ball)
    {
        using var rehearsal = new Rehearsal(battle.physicScene);
        return Pots([ball]).Concat(Escapes())
            .Select(shot => (Shot: shot, Outcome: rehearsal.Try(shot)))
            .Where(tried => tried.Outcome.FirstHit == ball && tried.Outcome.Potted.Keys.SequenceEqual([ball]))
            .Select(tried => Calling(tried.Shot, tried.Outcome))
            .FirstOrDefault();
    }

    /// <summary>Where to put the cue ball when it is in hand: behind the shortest pot, or anywhere clear.</summary>
    public static Vector2 CueBallSpot(BattleLogicBase battle)
    {
        var behindPots = PoolPhysicsHelper.GetWhiteBallDirectShootSolutions(Wanted(battle)).Select(pot => pot.whiteBallPos);
        var grid = from y in Enumerable.Range(-10, 21) from x in Enumerable.Range(-5, 11) select new Vector3(x, y, 0);
        var scene = battle.physicScene;
        return behindPots.Concat(grid.OrderBy(spot => spot.Length()))
            .First(spot => scene.World.Overlaps(spot, PhysicConfig.BALL_RADIU + 0.05f, BodyLayer.MaskCheckerAll).Count == 0)
            .XY;
    }

    static List<BallBase> Wanted(BattleLogicBase battle) =>
        (battle as BattleNormalBase)?.GetBallsCanShootNow()
        ?? battle.physicScene.liveBalls.FindAll(ball => ball != battle.physicScene.WhiteBall);

    static IEnumerable<PlannedShot> Pots(List<BallBase> balls) =>
        from pot in PoolPhysicsHelper.GetSolutions(balls, true, false).Order().Take(PlainPots)
        from power in PottingPowers
        select new PlannedShot(pot.shootDir.XY, power);

    /// <summary>Hard hits across the face of the nearest balls.</summary>
    static IEnumerable<PlannedShot> Breaks(BattleLogicBase battle, List<BallBase> balls) =>
        from way in balls.Select(ball => (ball.body.Position - battle.physicScene.WhiteBallPos).XY).OrderBy(way => way.Length()).Take(3)
        from cut in Enumerable.Range(-CutsPerBall / 2, CutsPerBall).OrderBy(Math.Abs)
        select new PlannedShot(way + (Vector2.Normalize(new Vector2(-way.Y, way.X)) * (cut * 2f / CutsPerBall)), 0.9f);

    /// <summary>Every way round, for what only the cushions can reach.</summary>
    static IEnumerable<PlannedShot> Escapes() =>
        from bearing in Enumerable.Range(0, Bearings)
        let way = float.SinCosPi((2 * (bearing + 0.5f)) / Bearings)
        select new PlannedShot(new Vector2(way.CosPi, way.SinPi), 0.75f);

    static PlannedShot Calling(PlannedShot shot, ShotOutcome outcome) =>
        shot with { Pocket = outcome.FirstHit is { } struck ? outcome.Potted.GetValueOrDefault(struck) : null };

    static Merit Weigh(BattleLogicBase battle, List<BallBase> wanted, ShotOutcome outcome)
    {
        var scene = battle.physicScene;
        var scratches = outcome.Potted.ContainsKey(scene.WhiteBall);
        if (battle is BattleBall8 && scene.Ball8 is { } eight
            && outcome.Potted.ContainsKey(eight) && (scratches || !wanted.Contains(eight)))
            return Merit.Loses;
        if (scratches || outcome.FirstHit is not { } struck || !wanted.Contains(struck))
            return Merit.Fouls;
        return wanted.Exists(outcome.Potted.ContainsKey) ? Merit.Pots : Merit.Stirs;
    }

    enum Merit
    {
        Loses,
        Fouls,
        Stirs,
        Pots,
    }
}
