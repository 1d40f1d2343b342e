namespace RackRoyal.Game.Battle;

/// <summary>The verdict on one shot.</summary>
public enum FoulState
{
    Valid,
    PocketWhiteBall,
    PocketWrongBall,
    PocketWrongBall8,
    WrongFirstHitBall,
    WrongCallPocket,
}
