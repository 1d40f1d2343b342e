namespace RackRoyal.Game.Physics;

/// <summary>A snapshot of one ball.</summary>
public record struct BallStateInfo
{
    /// <summary>The ball's place in the scene's list.</summary>
    public int Index;

    public BallState State;
    public SerializedVector3 Pos;
    public SerializedQuaternion Rotation;
    public SerializedVector3 velocity;
    public SerializedVector3 angularVelocity;

    /// <summary>Unix milliseconds, in the snapshots that a ball takes of itself.</summary>
    public long currentTime;
}
