namespace RackRoyal.Game.Data;

/// <summary>A coin pickup on the table, and the ids of the balls that collect it.</summary>
public sealed class PoolCoinItemInfo
{
    public SerializedVector3 pos;
    public SerializedVector3 rotation;
    public int coin;
    public int crashLayer;
    public List<int> crashBallList = [];
}
