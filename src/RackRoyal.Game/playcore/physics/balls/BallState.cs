namespace RackRoyal.Game.Physics;

/// <summary>Whether a ball is still in play.</summary>
public enum BallState
{
    OnTable = 0,
    IntoHole = 1,
}
