namespace RackRoyal.Game.UI.Battle;

/// <summary>A finished reward level, and the coins it earned before the multiplier.</summary>
public sealed class RwSettlementViewModel : ViewModel
{
    public int getRewardCoins;
    public required BattleLogicBase battle;
}
