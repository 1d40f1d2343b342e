namespace RackRoyal.Game.UI.Battle;

/// <summary>The tutorial that its screen follows.</summary>
public sealed class GuideBattlePanelModel : ViewModel
{
    public required BattleLogicBase battle;
}
