/*
 * Keeps the player's belongings as stacks in the save record, told apart by type, id and time
 * limit. Gains end in the IncreaseItem that takes a model, which merges into a matching stack or
 * adds a new one; DecreaseItem checks the balance before Take lowers it. Both then call
 * OnItemCountChange, which marks the record dirty, publishes the events and, for coins, feeds the
 * history item. Take and RemoveItemFormList publish nothing themselves.
 */
using static RackRoyal.Game.Data.ItemDataModel;

namespace RackRoyal.Game.Data;

/// <summary>Everything the player owns. Each change is published for the counters on screen, and reported to analytics.</summary>
public sealed partial class ItemTable() : BaseTable<ItemRecord>(Tables.Item)
{
    /// <summary>The id of the one history item, whose count is all the coins ever gained.</summary>
    public const int HISTORY_COIN_ID = 1;

    public override void PostInit()
    {
        if (isFirstInit)
            AppLog.Info("ItemTable: FirstInit");
        // Starts the history total from the coins in hand; an empty wallet adds nothing, since a
        // count of 0 is skipped.
        if (UserTable.IsUpgradeFromEarlyVersion)
            IncreaseItem(ItemType.HISTORY_COIN, HISTORY_COIN_ID, GetCoinCount());
    }

    /// <summary>
    /// The time limit must match exactly: without one given, a stack that runs out is not found,
    /// nor counted by GetItemCount.
    /// </summary>
    public ItemDataModel? GetItemData(ItemType type, int id, long timeLimit = NO_TIME_LIMIT) =>
        Record.ownItemList.Find(item => item.type == type && item.id == id && item.timeLimit == timeLimit);

    public ItemDataModel? GetItemData(string uuid) => Record.ownItemList.Find(item => item.uuid == uuid);

    public int GetItemCount(ItemType type, int id, long timeLimit = NO_TIME_LIMIT) => GetItemData(type, id, timeLimit)?.count ?? 0;

    public bool IsEnough(ItemType type, int id, int count, long timeLimit = NO_TIME_LIMIT) => GetItemCount(type, id, timeLimit) >= count;

    /// <summary>A new item, which the player does not own yet.</summary>
    public ItemDataModel CreateItemData(ItemType type, int id, int count, long timeLimit = NO_TIME_LIMIT) =>
        new() { type = type, id = id, count = count, getTime = Now, timeLimit = timeLimit, lessTime = timeLimit };

    public void IncreaseItem(ItemType type, int id, int count, long timeLimit = NO_TIME_LIMIT)
    {
        if (count != 0)
            IncreaseItem(CreateItemData(type, id, count, timeLimit));
    }

    public void IncreaseItem(IEnumerable<ItemDataModel> items)
    {
        foreach (var item in items)
            IncreaseItem(item);
    }

    /// <summary>
    /// Null, negative and already owned items are dropped and the caller is not told; only an
    /// undefined type throws.
    /// </summary>
    public void IncreaseItem(ItemDataModel? item)
    {
        if (item is null)
            return;
        if (!Enum.IsDefined(item.type))
            throw new ArgumentOutOfRangeException(nameof(item), item.type, "There is no such type of item.");
        if (item.count < 0)
        {
            // Whatever a table pays, what the player owns never goes below zero: taking is for DecreaseItem, which asks first.
            AppLog.Warning($"ItemTable, a payment of less than nothing is not made: {item}");
            return;
        }
        // Compares references, as the model defines no equality: adding a stack to itself would
        // double it.
        if (Record.ownItemList.Contains(item))
        {
            AppLog.Warning($"ItemTable, the item is owned already: {item}");
            return;
        }

        var added = item.count;
        var owned = GetItemData(item.type, item.id, item.timeLimit);
        if (owned is null)
        {
            // The caller's object itself becomes the stack, so later gains and losses change it.
            // When merged instead, only its count is used, and its uuid and getTime are lost.
            Record.ownItemList.Add(owned = item);
        }
        else
        {
            // A full purse stays full: what does not fit is not counted as gained.
            var before = owned.count;
            owned.count = Counts.Sum(before, added);
            // The real gain, not the amount asked for, goes to the history and analytics.
            added = owned.count - before;
        }

        OnItemCountChange(owned, added);
        EventMgr.INSTANCE.LogEvent(EventPlace.vexu_item_increase, Describe(owned, added));
    }

    /// <summary>Takes some of an item; false, with nothing changed, if there is not that much.</summary>
    public bool DecreaseItem(ItemDataModel? item, int count)
    {
        // Taking nothing succeeds even when the item is not owned, so this test comes before the
        // null check.
        if (count == 0)
            return true;
        if (item is null || item.count < count)
            return false;

        // Lowers the count first, so that listeners and the coin report read the new balance.
        // Taking 5 of 5 drops the stack from the list, yet the object still serves the report,
        // with a finalCount of 0.
        Take(item, count);
        OnItemCountChange(item, -count);
        var details = Describe(item, count);
        (details["getTime"], details["decreaseTime"]) = (item.getTime, Clock.Wall.GetLocalNow().DateTime);
        EventMgr.INSTANCE.LogEvent(EventPlace.vexu_item_decrease, details);
        return true;
    }

    public bool DecreaseItem(string uuid, int count) => DecreaseItem(GetItemData(uuid), count);

    public bool DecreaseItem(ItemType type, int id, int count, long timeLimit = NO_TIME_LIMIT) =>
        DecreaseItem(GetItemData(type, id, timeLimit), count);

    /// <summary>Drops an item without telling anyone.</summary>
    public void RemoveItemFormList(ItemDataModel? item) => IsDirty |= item is not null && Record.ownItemList.Remove(item);

    public void RemoveItemFormList(string uuid) => RemoveItemFormList(GetItemData(uuid));

    /// <summary>Visits the items in order until <paramref name="isLast"/> says to stop.</summary>
    public void IterateConfigList(Predicate<ItemDataModel> isLast) => Record.ownItemList.Exists(isLast);

    /// <summary>
    /// The visitor must not add or remove items, as List.ForEach throws when the list changes
    /// during the loop.
    /// </summary>
    public void IterateItemList(Action<ItemDataModel> visit) => Record.ownItemList.ForEach(visit);

    static Dictionary<string, object> Describe(ItemDataModel item, int count) =>
        new() { ["itemId"] = item.id, ["itemType"] = item.type, ["count"] = count, ["finalCount"] = item.count };

    /// <summary>
    /// Does not check the balance, so callers do that first. An emptied stack leaves the list, and
    /// a later gain starts a new one.
    /// </summary>
    void Take(ItemDataModel item, int count)
    {
        Add(ref item.count, -count);
        if (item.count == 0)
            RemoveItemFormList(item);
    }

    void OnItemCountChange(ItemDataModel item, int delta)
    {
        IsDirty = true;
        switch (item.type)
        {
            case ItemType.COIN:
                EventManager.INSTANCE.LogUserCoin(GetCoinCount());
                EventBus.Publish(BusEventConstant.UICoinChange);
                // A gain of 30 adds 30 here; a loss becomes 0, which is skipped, so the history
                // never falls with spending. The nested call ends there, because the history case
                // adds nothing further.
                IncreaseItem(ItemType.HISTORY_COIN, HISTORY_COIN_ID, Math.Max(delta, 0));
                break;
            case ItemType.ENERGY:
                EventBus.Publish(BusEventConstant.UIEnergyChange);
                break;
            case ItemType.CASH:
                EventBus.Publish(BusEventConstant.UICashChange);
                break;
            case ItemType.HISTORY_COIN:
                EventBus.Publish(BusEventConstant.UIHistoryCoinChange);
                break;
            case ItemType.PROP:
                EventBus.Publish(BusEventConstant.UIPropCountChange, PropConfigAccessor.INSTANCE.GetConfig(item.id));
                break;
        }

        // Published for every type, including those without a case above.
        EventBus.Publish(BusEventConstant.UIItemCountChange);
    }
}
