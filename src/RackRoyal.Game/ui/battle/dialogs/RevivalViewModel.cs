namespace RackRoyal.Game.UI.Battle;

/// <summary>A lost battle, and the terms on which it may go on.</summary>
public sealed class RevivalViewModel : ViewModel
{
    public BattleLogicBase battle = null!;
    public BattleDeadResultTypeEnum deadResultType;

    /// <summary>Seconds until the offer lapses and the level is given up.</summary>
    public int countDown = 10;

    /// <summary>The hit points on offer; a single one comes as an undone shot instead.</summary>
    public int hpValue = 1;
    public int costCoins;
}
