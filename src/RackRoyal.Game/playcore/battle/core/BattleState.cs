namespace RackRoyal.Game.Battle;

/// <summary>Where the current battle stands. The player's controls are live only in <see cref="RoundStart"/>.</summary>
public enum BattleState
{
    NoStart,
    Start,
    RoundStart,
    RoundShot,
    RoundEnd,
    Finished,
    RollBackStart,
    RollBackEnd,
}
