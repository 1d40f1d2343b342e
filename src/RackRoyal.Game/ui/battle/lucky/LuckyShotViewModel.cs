namespace RackRoyal.Game.UI.Battle;

/// <summary>The battle that the lucky-shot screen follows.</summary>
public class LuckyShotViewModel : ViewModel
{
    public BattleLogicBase battle = null!;
}
