namespace RackRoyal.Game.Physics;

/// <summary>One path of an object ball into a pocket.</summary>
public record struct BallToPocketInfo
{
    public BallBase ball;
    public Pocket pocket;

    /// <summary>The direction in which the ball must leave.</summary>
    public Vector3 hitDir;

    /// <summary>Where the cue ball's centre must be at the contact.</summary>
    public Vector3 hitPos;

    public Vector3 ballPos;
    public Vector3 cushionPoint;
    public Vector3 pocketPoint;
    public bool cushion;
    public float distance;
}
