namespace RackRoyal.Game.Data;

/// <summary>The save file "Item".</summary>
public sealed class ItemRecord : IDataRecord
{
    public List<ItemDataModel> ownItemList = [];
    public bool hasAddVersionCoin;

    public void PostLoad()
    {
        ownItemList.RemoveAll(item => item is null);

        // No play takes more than there is.
        foreach (var item in ownItemList)
            item.count = Math.Max(item.count, 0);
    }
}
