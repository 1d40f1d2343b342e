namespace RackRoyal.Game.UI.Battle;

/// <summary>The battle that a battle screen shows, and its level.</summary>
public sealed class BattlePanelModel : ViewModel
{
    public MapInfo mapInfo;
    public BattleLogicBase battle = null!;
}
