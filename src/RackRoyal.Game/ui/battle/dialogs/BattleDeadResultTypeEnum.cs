namespace RackRoyal.Game.UI.Battle;

/// <summary>Why a level was lost.</summary>
public enum BattleDeadResultTypeEnum
{
    NEED_HP,
    POCKET_WRONG_BALL8,
}
