namespace RackRoyal.Game.UI.Battle;

/// <summary>The battle that the pause dialog interrupts.</summary>
public sealed class BattleViewModel : ViewModel
{
    public BattleLogicBase battle = null!;
}
