namespace RackRoyal.Game.Battle;

/// <summary>The ways in which a battle can end.</summary>
public enum BattleFinishState
{
    None,
    LowLife,
    TimeUp,
    ShootCountExceed,
    LeaveGame,
    Complete,
}
