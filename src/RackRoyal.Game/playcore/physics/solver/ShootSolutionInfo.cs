/*
 * Carries a shot from the solver to its users and ranks it by a single score, CalPriority, on
 * which CompareTo and the four operators rest.
 */
namespace RackRoyal.Game.Physics;

/// <summary>One candidate shot; sorting puts the best first.</summary>
public record struct ShootSolutionInfo : IComparable<ShootSolutionInfo>
{
    /// <summary>Whether the shot leads to a pocket.</summary>
    public bool solved;

    public float distanceWtoB;
    public Vector3 shootDir;

    /// <summary>The angle of the cut, in degrees.</summary>
    public float angleWtoB;

    public Vector3 whiteBallHitPos;
    public Vector3 whiteBallPos;
    public BallToPocketInfo ballToPocketInfo;

    public static bool operator <(ShootSolutionInfo left, ShootSolutionInfo right) => left.CompareTo(right) < 0;

    public static bool operator >(ShootSolutionInfo left, ShootSolutionInfo right) => left.CompareTo(right) > 0;

    public static bool operator <=(ShootSolutionInfo left, ShootSolutionInfo right) => !(left > right);

    public static bool operator >=(ShootSolutionInfo left, ShootSolutionInfo right) => !(left < right);

    /// <summary>
    /// A solved shot with a cut of 30, a path of 4 and a cue distance of 5 scores 1000 - 30 - 20 -
    /// 5 = 945; off a cushion it scores 745.
    /// </summary>
    public readonly float CalPriority() =>
        (solved ? 1000 : 0) - angleWtoB - (ballToPocketInfo.cushion ? 200 : 0) - (5 * ballToPocketInfo.distance) - distanceWtoB;

    /// <summary>
    /// The operands are swapped so that the higher score sorts first, which makes "less than" mean
    /// "better".
    /// </summary>
    public readonly int CompareTo(ShootSolutionInfo other) => other.CalPriority().CompareTo(CalPriority());
}
