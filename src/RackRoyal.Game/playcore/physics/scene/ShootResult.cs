namespace RackRoyal.Game.Physics;

/// <summary>What one shot did, for the rules to judge.</summary>
public sealed class ShootResult
{
    public int ShootId;
    public List<BallBase> LiveBall = [];

    /// <summary>The balls pocketed in this shot, in the order they fell.</summary>
    public List<BallBase> PocketBall = [];

    /// <summary>The pocket of each of <see cref="PocketBall"/>.</summary>
    public List<Pocket?> PocketBallPocket = [];

    public BallBase? FirstHitBall;
    public Pocket? CallPocket;
}
