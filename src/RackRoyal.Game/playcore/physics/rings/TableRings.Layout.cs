using static Framework.Utilities.RandomUtil;

namespace RackRoyal.Game.Physics;

// The draw of a layout. Each is built backwards from the rings, so that there is a shot to be found.
public sealed partial class TableRings
{
    /// <summary>Between centres: room for a ball between any two.</summary>
    const float LeastGap = 4 * PhysicConfig.BALL_RADIU;

    static readonly Vector3 Limit = new(5.5f, 12, 0);

    public static Vector3 GenerateRingPos()
    {
        var (isLow, isLeft) = (GenerateInt(0, 99) <= 50, GenerateInt(0, 99) <= 50);
        var y = isLow ? GenerateFloat(-8, -7) : GenerateFloat(7, 8);
        var x = isLeft ? GenerateFloat(-1.45f, -0.5f) : GenerateFloat(0.5f, 1.45f);
        return new Vector3(x, y, 0);
    }

    /// <summary>Draws and records the balls for rings at <paramref name="ring"/>: ball 2 if there is one, ball 1, the cue ball.</summary>
    public static List<BallInfo> GenerateBallsPosByRingPos(Vector3 ring)
    {
        var (cueBall, ball1, ball2) = GenerateInt(1, 100) switch
        {
            <= 33 => Direct(ring),
            <= 67 => Bank(ring),
            _ => Combination(ring),
        };

        List<BallInfo> balls = [new() { id = 1, Pos = ball1 }, new() { id = 0, Pos = cueBall }];
        if (ball2 is { } second)
        {
            balls.Insert(0, new BallInfo { id = 2, Pos = second });
            DataBase.User.UpdateLuckyShotPosRecord(BattleLuckyShot.POSKEY_BALL2, second);
        }

        DataBase.User.UpdateLuckyShotPosRecord(BattleLuckyShot.POSKEY_WHITEBALL, cueBall);
        DataBase.User.UpdateLuckyShotPosRecord(BattleLuckyShot.POSKEY_BALL1, ball1);
        DataBase.User.UpdateLuckyShotPosRecord(BattleLuckyShot.POSKEY_RING, ring);
        return balls;
    }

    /// <summary>Where to shoot from to send the ball at <paramref name="p1"/> to a target, with a cut of so many degrees.</summary>
    public static Vector3 GenerateTargetPos(Vector3 p1, Vector3 target, float angle, float distance)
    {
        var approach = Vector3.Transform((target - p1).Normalized, Matrix4x4.CreateRotationZ(float.DegreesToRadians(-angle)));
        return CheckOutOfBorder(p1 - (approach * distance));
    }

    static Vector3 CheckOutOfBorder(Vector3 pos) => Vector3.Clamp(pos, -Limit, Limit) with { Z = 0 };

    static Spots Direct(Vector3 ring)
    {
        var ball1 = Before(ring, back: 9, across: GenerateFloat(0, 1.5f));
        var angle = GenerateInt(1, 100) <= 50 ? GenerateFloat(-40, -25) : GenerateFloat(25, 40);
        return new Spots(GenerateTargetPos(ball1, ring, angle, GenerateFloat(7, 8.5f)), ball1);
    }

    static Spots Bank(Vector3 ring)
    {
        var ball1 = Before(ring, back: 7, across: GenerateFloat(1, 2));
        var bankPoint = PoolPhysicsHelper.GetXDirectionReflectPoint(ring.X < 0, ball1, ring);
        return new Spots(GenerateTargetPos(ball1, bankPoint, GenerateFloat(-7, 7), GenerateFloat(4, 6)), ball1);
    }

    static Spots Combination(Vector3 ring)
    {
        var ball1 = Before(ring, back: 7, across: GenerateFloat(-0.5f, 1.5f));
        var (cut, gap) = (GenerateFloat(10, 20), GenerateFloat(4.5f, 6));
        var ball2 = GenerateTargetPos(ball1, ring, cut, gap);
        var cueBall = GenerateTargetPos(ball2, ball1, GenerateFloat(20, 40), GenerateFloat(10 - gap, 11));

        // With ball 2 near a side, keeping the cue ball on the table can push it into that ball.
        return Vector3.Distance(cueBall, ball2) < LeastGap ? Combination(ring) : new Spots(cueBall, ball1, ball2);
    }

    /// <summary>A spot back from the rings along the table, and across the centre line from them.</summary>
    static Vector3 Before(Vector3 ring, float back, float across) =>
        new(ring.X < 0 ? across : -across, ring.Y < 0 ? ring.Y + back : ring.Y - back, 0);

    readonly record struct Spots(Vector3 CueBall, Vector3 Ball1, Vector3? Ball2 = null);
}
