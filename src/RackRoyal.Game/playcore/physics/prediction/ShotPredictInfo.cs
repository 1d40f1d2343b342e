namespace RackRoyal.Game.Physics;

/// <summary>A shot's first contact. The directions after it are scaled by each ball's share of the speed.</summary>
public record struct ShotPredictInfo
{
    public Vector3 mainBallShotPos;
    public Vector3 mainBallShotDir;

    /// <summary>The cue ball's centre at the contact.</summary>
    public Vector3 mainBallHitPos;

    public Vector3 mainBallHitDir;
    public CastHit hitInfo;
    public Vector3 targetBallHitPos;
    public Vector3 targetBallHitDir;
    public float hitDistance;
    public BodyTypeEnum bodyType;
}
