namespace RackRoyal.Game.Data;

/// <summary>A segment of the lucky wheel: its prize and its weight in the draw.</summary>
public sealed class SpinItemModel
{
    public ItemType ItemType;
    public int ItemId;
    public int ItemCount;
    public float ItemRate;
}
