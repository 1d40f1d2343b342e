namespace RackRoyal.Game.UI.Home;

/// <summary>Which chests to open, and the level that filled them.</summary>
public sealed class ChestViewModel : ViewModel
{
    public const int OPEN_CHEST_TYPE_NORMAL = 1;
    public const int OPEN_CHEST_TYPE_LEGEND = 2;
    public const int OPEN_CHEST_TYPE_BOTH = 3;

    public int openChestType = OPEN_CHEST_TYPE_NORMAL;
    public MapInfo mapInfo;
    public Action? closeCallback;

    /// <summary>The chests in the order in which they open.</summary>
    public ChestType[] Chests => openChestType == OPEN_CHEST_TYPE_BOTH ? [ChestType.NORMAL, ChestType.LEGEND] : [(ChestType)openChestType];
}
