namespace RackRoyal.Game.Data;

/// <summary>The card that a withdrawal step shows.</summary>
public sealed class RpWithdrawalItemConfig
{
    public ItemType type;
    public int itemId;
    public string name = "";
    public string icon = "";
    public string description = "";
    public long timeLimit;

    /// <summary>In coins; the region's rate turns it into cash.</summary>
    public int price;
}
