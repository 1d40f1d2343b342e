namespace RackRoyal.Game.Physics;

/// <summary>Geometry on the live table; above all, the solver that finds the shots which pot a ball.</summary>
public static partial class PoolPhysicsHelper
{
    /// <summary>The thinnest cut worth offering, in degrees.</summary>
    public const float maxWBAngle = 85;

    /// <summary>A pocket's mouth is divided into this many parts to aim between.</summary>
    public const int PocketSoverStep = 20;

    const float R = PhysicConfig.BALL_RADIU;
    const float CastLength = 100;

    public static PoolGamePhysicScene physicScene =>
        App.State<State>().Scene ?? throw new InvalidOperationException("No table has been built yet.");

    public static void Init(PoolGamePhysicScene scene) => App.State<State>().Scene = scene;

    /// <summary>The shots that the cue ball can make from where it stands, shortest path to a pocket first.</summary>
    public static List<ShootSolutionInfo> GetSolutions(IEnumerable<BallBase> balls, bool checkDirect, bool checkCushion)
    {
        var cue = physicScene.WhiteBallPos;
        var shots = GetBallToPocketInfos(balls, checkDirect, checkCushion)
            .Select(path => ShotAt(cue, path.hitPos, path.hitDir) with { solved = true, ballToPocketInfo = path });
        return [.. shots.Where(shot => shot.angleWtoB < maxWBAngle && BallCanHitPoint(cue, shot.shootDir, shot.distanceWtoB))];
    }

    public static List<BallToPocketInfo> GetBallToPocketInfos(IEnumerable<BallBase> balls, bool checkDirect, bool checkCushion) =>
    [
        .. from ball in balls
           from pocket in physicScene.table.pockets
           from path in BallHasPathToPocket(ball, pocket, checkDirect, checkCushion)
           orderby path.distance
           select path,
    ];

    /// <summary>The paths to the first point of the pocket's mouth that has any, trying from its middle outwards.</summary>
    public static List<BallToPocketInfo> BallHasPathToPocket(BallBase ball, Pocket pocket, bool checkDirect, bool checkCushion)
    {
        List<BallToPocketInfo> paths = [];
        var start = ball.body.Position;
        var (a, b) = GetPocketCheckPoints(start, pocket.Node.WorldPosition.XY0, pocket.pocketCollider.Radius + R);

        ball.Layer = BodyLayer.BallPredict;
        for (var i = 1; i < PocketSoverStep && paths.Count == 0; i++)
        {
            var stepsFromMiddle = i % 2 == 0 ? i / 2 : -(i / 2);
            var aim = Vector3.Lerp(a, b, 0.5f + ((float)stepsFromMiddle / PocketSoverStep));
            if (checkDirect && DirCanToPocket(start, (aim - start).Normalized, 1))
                paths.Add(PathVia(ball, pocket, aim, aim));
            if (checkCushion)
                paths.AddRange(BankPaths(ball, pocket, aim));
        }

        ball.Layer = BodyLayer.Ball;
        return paths;
    }

    /// <summary>Whether a ball sent this way reaches a pocket, off at most that many cushions.</summary>
    public static bool DirCanToPocket(Vector3 start, Vector3 dir, int bounces) => Cast(start, R, dir, CastLength) switch
    {
        { Collider.Tag: BodyTypeTag.PocketChecker } => true,
        { Collider.Tag: BodyTypeTag.Border } hit when bounces > 0 =>
            DirCanToPocket(hit.Point + (hit.Normal * R), Vector3.Reflect(dir, hit.Normal), bounces - 1),
        _ => false,
    };

    public static bool BallCanHitPoint(Vector3 start, Vector3 dir, float distance) => Cast(start, R - 0.01f, dir, distance) is null;

    /// <summary>A direction that meets the target ball at a random cut.</summary>
    public static Vector3 GetShootBallRandomDir(Vector3 start, Vector3 targetBallPos)
    {
        var (a, b) = GetPocketCheckPoints(start, targetBallPos, 0.95f);
        return (Vector3.Lerp(a, b, Chance.Game.NextSingle()) - start).Normalized;
    }

    public static Pocket? GetClosestPocket(BallBase ball) =>
        physicScene.table.pockets.MinBy(pocket => Vector2.DistanceSquared(pocket.Node.WorldPosition, ball.body.Position.XY));

    static CastHit? Cast(Vector3 start, float radius, Vector3 dir, float distance) =>
        physicScene.World.SphereCast(start, radius, dir, distance, BodyLayer.MaskCheckerAll);

    static bool CanReach(Vector3 start, Vector3 end) => BallCanHitPoint(start, end - start, Vector3.Distance(start, end));

    /// <summary>The shot from <paramref name="cue"/> to a contact that sends the object ball along <paramref name="hitDir"/>.</summary>
    static ShootSolutionInfo ShotAt(Vector3 cue, Vector3 contact, Vector3 hitDir) => new()
    {
        distanceWtoB = Vector3.Distance(cue, contact),
        shootDir = cue == contact ? hitDir : Vector3.Normalize(contact - cue),
        angleWtoB = (contact - cue).DegreesTo(hitDir),
        whiteBallHitPos = contact,
        whiteBallPos = cue,
    };

    static IEnumerable<BallToPocketInfo> BankPaths(BallBase ball, Pocket pocket, Vector3 aim) =>
        from line in holeRefborderDict.GetValueOrDefault(pocket.id, [])
        let bank = GetReflectPoint(ball.body.Position, aim, borderLineDefine[line]).XY0
        where DirCanToPocket(bank, (aim - bank).Normalized, 1) && CanReach(ball.body.Position, bank)
        select PathVia(ball, pocket, bank, aim) with { cushion = true, cushionPoint = bank };

    static BallToPocketInfo PathVia(BallBase ball, Pocket pocket, Vector3 via, Vector3 aim)
    {
        var start = ball.body.Position;
        var dir = (via - start).Normalized;
        return new BallToPocketInfo
        {
            ball = ball,
            pocket = pocket,
            hitDir = dir,
            hitPos = start - (dir * 2 * R),
            ballPos = start,
            pocketPoint = aim,
            distance = Vector3.Distance(start, via) + Vector3.Distance(via, aim),
        };
    }

    sealed class State
    {
        public PoolGamePhysicScene? Scene;
    }
}
