namespace RackRoyal.Game.UI.Battle;

/// <summary>The prop on sale, and the level whose fee drives its price up.</summary>
public sealed class PropBuyViewModel : ViewModel
{
    public int propConfigId;
    public MapInfo mapInfo;
}
