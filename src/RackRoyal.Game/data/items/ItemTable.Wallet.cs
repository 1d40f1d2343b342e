namespace RackRoyal.Game.Data;

// Coins, cash, energy and props by name.
public sealed partial class ItemTable
{
    public int GetCoinCount() => GetItemCount(ItemType.COIN, 0);

    public int GetCashCount() => GetItemCount(ItemType.CASH, 0);

    public int GetEnergyCount() => GetItemCount(ItemType.ENERGY, 0);

    /// <summary>Adds coins to the wallet, where every prize goes, whenever it is paid.</summary>
    public void IncreaseCoin(int count) => IncreaseItem(ItemType.COIN, 0, count);

    /// <summary>
    /// Adds coins that a level's play has won. In the cash-reward mode they wait in the level's pot, which only its win pays out;
    /// as in the wallet, a payment of less than nothing is not made there.
    /// </summary>
    public void IncreaseLevelCoin(int count)
    {
        if (!GameConstant.RED_PACKET_ENABLE)
            IncreaseCoin(count);
        else if (count > 0)
            DataBase.Common.UpdateCurLevelCoins(count);
    }

    /// <summary>Takes coins; false if the wallet holds fewer. The level's pot, where it is used, can always be charged.</summary>
    public bool DecreaseCoin(int count, bool addToAccount = true)
    {
        if (addToAccount || !GameConstant.RED_PACKET_ENABLE)
            return DecreaseItem(ItemType.COIN, 0, count);

        DataBase.Common.UpdateCurLevelCoins(-count);
        return true;
    }

    public void IncreaseCash(int count) => IncreaseItem(ItemType.CASH, 0, count);

    public bool DecreaseCash(int count) => DecreaseItem(ItemType.CASH, 0, count);

    public void IncreaseEnergy(int count) => IncreaseItem(ItemType.ENERGY, 0, count);

    public bool DecreaseEnergy(int count) => DecreaseItem(ItemType.ENERGY, 0, count);

    public void InCreaseProp(int id, int count) => IncreaseItem(ItemType.PROP, id, count);

    public bool DecreaseProp(int id, int count) => DecreaseItem(ItemType.PROP, id, count);

    /// <summary>Takes props of a kind, those that run out first before the rest, without publishing the change.</summary>
    public bool DecreaseProp(PropType propType, int count)
    {
        if (!IsEnough(propType, count))
            return false;

        foreach (var item in GetOwnPropList(propType).Order(Comparer<ItemDataModel>.Create((one, other) => one.CompareTo(other))))
        {
            var taken = Math.Min(item.count, count);
            Take(item, taken);
            count -= taken;
        }

        return true;
    }

    public int GetPropCount(int id, long timeLimit = ItemDataModel.NO_TIME_LIMIT) => GetItemCount(ItemType.PROP, id, timeLimit);

    public int GetPropCount(PropType propType) => Counts.Sum(GetOwnPropList(propType).Select(item => item.count));

    public bool IsEnough(PropType propType, int count) => GetPropCount(propType) >= count;

    public List<ItemDataModel> GetOwnPropList() => Record.ownItemList.FindAll(item => item.type == ItemType.PROP);

    public List<ItemDataModel> GetOwnPropList(PropType propType) =>
        GetOwnPropList().FindAll(item => PropConfigAccessor.INSTANCE.GetConfig(item.id)?.type == propType);
}
