namespace RackRoyal.Game.Physics;

// The arithmetic that needs no table.
public static partial class PoolPhysicsHelper
{
    /// <summary>For each pocket, the lines of <see cref="borderLineDefine"/> that a ball may be banked off into it.</summary>
    public static readonly IReadOnlyDictionary<int, int[]> holeRefborderDict = new Dictionary<int, int[]>
    {
        [0] = [1, 3],
        [1] = [1, 2],
        [2] = [3],
        [3] = [2],
        [4] = [0, 3],
        [5] = [0, 2],
    };

    /// <summary>The lines that bank shots are mirrored in: at an entry's x, or at its y where x is 0.</summary>
    public static readonly IReadOnlyList<Vector2> borderLineDefine = [new(16 - R, 0), new(R - 16, 0), new(0, 8 - R), new(0, R - 8)];

    /// <summary>The ends of the segment across the line of sight at <paramref name="centre"/>, the right-hand end first.</summary>
    public static (Vector3 A, Vector3 B) GetPocketCheckPoints(Vector3 from, Vector3 centre, float halfWidth)
    {
        var sight = (centre - from).XY;
        var across = sight.Y == 0 ? Vector2.UnitY : Vector2.Normalize(new Vector2(sight.Y, -sight.X)) * MathF.Sign(sight.Y);
        return ((centre.XY + (across * halfWidth)).XY0, (centre.XY - (across * halfWidth)).XY0);
    }

    /// <summary>Where a ball must meet a line to come off it towards <paramref name="end"/>.</summary>
    public static Vector2 GetReflectPoint(Vector3 start, Vector3 end, Vector2 line) => line.X != 0
        ? new Vector2(line.X, float.Lerp(start.Y, end.Y, (line.X - start.X) / ((2 * line.X) - start.X - end.X)))
        : new Vector2(float.Lerp(start.X, end.X, (line.Y - start.Y) / ((2 * line.Y) - start.Y - end.Y)), line.Y);

    public static Vector3 GetXDirectionReflectPoint(bool isRight, Vector3 start, Vector3 end) =>
        GetReflectPoint(start, end, borderLineDefine[isRight ? 1 : 0]).XY0;

    public static Vector3 GetZDirectionReflectPoint(bool isUp, Vector3 start, Vector3 end) =>
        GetReflectPoint(start, end, borderLineDefine[isUp ? 2 : 3]).XY0;

    /// <summary>Shares a velocity out at a contact: the hit ball, taken to be at rest, gets the part along the line of centres.</summary>
    public static void GetBallVelociy(
        CastHit hit, Vector3 velocity, out Vector3 newVelocity, Vector3 hitBallVelocity, out Vector3 hitBallNewVelocity)
    {
        newVelocity = getPerpendicularToVector(hit.Normal, velocity);
        hitBallNewVelocity = -hit.Normal * Vector3.Distance(newVelocity, velocity);
    }

    public static Vector3 getPerpendicularToVector(Vector3 direction, Vector3 origin) =>
        origin - (direction.Normalized * Vector3.Dot(origin, direction.Normalized));
}
