/*
 * Finds shots for a cue ball that may be moved, and shots that need only touch a listed ball. For
 * the first kind, the paths from GetBallToPocketInfos go through Placements, which looks for a
 * free place straight behind each contact. For the second, ContactsAround spreads contacts around
 * the ball, and casts keep those the cue ball can reach, directly or off one cushion. Ball
 * positions come from the scene stored by Init, so that must run first.
 */
namespace RackRoyal.Game.Physics;

// Where to put a cue ball in hand, and shots that only have to touch a ball.
public static partial class PoolPhysicsHelper
{
    /// <summary>The number of contact points tried around a ball.</summary>
    public const int BallSolverStep = 20;

    /// <summary>Where a ball's centre can be on the standard table.</summary>
    public static readonly Rect TableFull = new(-6.2f, -12.9f, 12.4f, 25.8f);

    public static bool InTableRect(Vector3 pos) => TableFull.Contains(pos.XY);

    /// <summary>
    /// The probe is slightly smaller than a ball, so one that just touches a cushion or another
    /// ball still counts as free.
    /// </summary>
    public static bool CheckPosValid(Vector3 pos) =>
        InTableRect(pos) && physicScene.World.Overlaps(pos, R - 0.001f, BodyLayer.MaskBallOnly | BodyLayer.MaskBorderOnly) is [];

    /// <summary>
    /// Draws points until one is free, so the cloth must have room for another ball.
    /// </summary>
    public static Vector3 GetRandomValidPos() => RandomPoints().First(CheckPosValid);

    public static List<ShootSolutionInfo> GetWhiteBallDirectShootSolutions(IEnumerable<BallBase> balls) =>
        [.. Placements(GetBallToPocketInfos(balls, checkDirect: true, checkCushion: false))];

    public static List<ShootSolutionInfo> GetWhiteBallCushionShootSolutions(IEnumerable<BallBase> balls) =>
        [.. Placements(GetBallToPocketInfos(balls, checkDirect: false, checkCushion: true))];

    public static List<ShootSolutionInfo> GetDirectShootBallSolutions(IEnumerable<int> ballIndexes) =>
        [.. BallsAt(ballIndexes).SelectMany(ball => ClearShots(physicScene.WhiteBallPos, ball))];

    public static List<ShootSolutionInfo> GetCushionShootBallSolutions(IEnumerable<int> ballIndexes)
    {
        var cue = physicScene.WhiteBallPos;
        return
        [
            .. from contact in BallsAt(ballIndexes).SelectMany(ContactsAround)
               from line in borderLineDefine
               let bank = GetReflectPoint(cue, contact.Pos, line).XY0
               where CanReach(cue, bank) && CanReach(bank, contact.Pos)
               select ShotAt(bank, contact.Pos, contact.HitDir) with
               {
                   // ShotAt measured only the leg from the cushion, which gives the cut angle at
                   // the ball. Distance, direction and start are replaced to describe the whole
                   // path: legs of 3 and 4 make 7.
                   distanceWtoB = Vector3.Distance(cue, bank) + Vector3.Distance(bank, contact.Pos),
                   shootDir = (bank - cue).Normalized,
                   whiteBallPos = cue,
               },
        ];
    }

    public static bool WhiteBallCanHitBall(Vector3 cue, Vector3 ball, out Vector3 dir)
    {
        // The cast to a nullable turns "no shot" into null; otherwise FirstOrDefault would give a
        // zero vector.
        var found = ClearShots(cue, ball).Select(shot => (Vector3?)shot.shootDir).FirstOrDefault();
        dir = found ?? Vector3.UnitX;
        return found is not null;
    }

    /// <summary>Up to four shots at the listed balls, from random free places.</summary>
    public static List<ShootSolutionInfo> GetRandomWhiteBallCanHitBallSolution(IReadOnlyList<int> ballIndexes)
    {
        // Take comes before Where, so 1000 limits the points drawn, not the free ones, and a
        // crowded table can give fewer than four shots. The query is lazy and stops drawing at the
        // fourth.
        var shots = from cue in RandomPoints().Take(1000).Where(CheckPosValid)
                    from ball in BallsAt(ballIndexes)
                    from shot in ClearShots(cue, ball).Take(1)
                    let distance = Vector3.Distance(cue, ball)
                    select new ShootSolutionInfo { distanceWtoB = distance, shootDir = shot.shootDir, whiteBallPos = cue };
        return [.. shots.Take(4)];
    }

    public static ShootSolutionInfo GetRandomBallToShoot(List<BallBase> balls)
    {
        var cue = physicScene.WhiteBallPos;
        var way = RandomUtil.RandomElement(balls).body.Position - cue;
        return new ShootSolutionInfo { distanceWtoB = way.Length(), shootDir = way.Normalized, whiteBallPos = cue };
    }

    /// <summary>For each path, a straight shot from halfway between its contact and whatever lies behind that.</summary>
    static IEnumerable<ShootSolutionInfo> Placements(List<BallToPocketInfo> paths)
    {
        foreach (var path in paths.Where(path => CheckPosValid(path.hitPos)))
        {
            // Looks back from the contact, against the shot. An obstacle 6 away puts the cue ball
            // 3 behind the contact; without one there is no halfway point.
            if (Cast(path.hitPos, R, -path.hitDir, CastLength) is not { } obstacle)
                continue;

            var place = path.hitPos - (path.hitDir * obstacle.Distance / 2);
            var shot = ShotAt(place, path.hitPos, path.hitDir);
            if (CheckPosValid(place))
                yield return shot with { solved = true, shootDir = path.hitDir, angleWtoB = 0, ballToPocketInfo = path };
        }
    }

    // A cast of the whole way would end on the ball itself, so it stops just short.
    static IEnumerable<ShootSolutionInfo> ClearShots(Vector3 cue, Vector3 ball) => ContactsAround(ball)
        .Select(contact => ShotAt(cue, contact.Pos, contact.HitDir))
        .Where(shot => Cast(cue, R, shot.shootDir, shot.distanceWtoB - 0.001f) is null);

    /// <summary>
    /// Each position is the cue ball's centre at contact, two radii from the ball's. The 20 steps
    /// are 18 degrees apart: step 5 lies towards +Y, and its HitDir points to -Y.
    /// </summary>
    static IEnumerable<(Vector3 Pos, Vector3 HitDir)> ContactsAround(Vector3 ball) =>
        from i in Enumerable.Range(0, BallSolverStep)
        let angle = MathF.Tau * i / BallSolverStep
        let outwards = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0)
        select (ball + (outwards * 2 * R), -outwards);

    static IEnumerable<Vector3> BallsAt(IEnumerable<int> indexes) => indexes.Select(index => physicScene.balls[index].body.Position);

    static IEnumerable<Vector3> RandomPoints()
    {
        while (true)
            yield return RandomUtil.RandomPointInRectV3(TableFull);
    }
}
