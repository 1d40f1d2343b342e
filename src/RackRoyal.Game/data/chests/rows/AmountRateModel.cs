namespace RackRoyal.Game.Data;

/// <summary>A prize of an item group: what it is, its weight in the draw, and the amounts it comes in.</summary>
public sealed class AmountRateModel
{
    public ItemType ItemType = ItemType.COIN;
    public int ItemId = -1;
    public int ItemRate;
    public List<ItemCountConfig> ItemCount = [];
}
