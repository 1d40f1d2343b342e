namespace RackRoyal.Game.Battle;

/// <summary>The verdict on one round, and the reason given when a battle ends early.</summary>
public enum RoundCompleteState
{
    Continue,
    Win,
    LoseNeedMoreHp,
    LoseNeedRollback,
    GiveUp,
    Restart,
}
