namespace RackRoyal.Game.UI.Battle;

/// <summary>A won level, with its record after the win and before it.</summary>
public sealed class SettlementViewModel : ViewModel
{
    public MapLevelModel model = null!;
    public MapLevelModel lastModel = null!;
    public MapInfo mapInfo;
    public BattleLogicBase battle = null!;
    public int pocketCoins;
}
