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

    /// <summary>The chests already drawn and paid, when their opening was saved with their cards; else the screen opens them.</summary>
    public List<OpenedChest>? opened;

    /// <summary>The chests in the order in which they open.</summary>
    public ChestType[] Chests => openChestType == OPEN_CHEST_TYPE_BOTH ? [ChestType.NORMAL, ChestType.LEGEND] : [(ChestType)openChestType];

    /// <summary>
    /// Draws the cards of every chest and gives them. The counters show each card only when it is turned, so that the screen
    /// can be saved with the opening and still count up as it shows.
    /// </summary>
    public List<OpenedChest> Open() => [.. Chests.Select(type => new OpenedChest(
        type,
        ChestConfigAccessor.INSTANCE.GetOpenBoxRewardList(DataBase.ChestBox.GetConfigType(type)).ConvertAll(item =>
        {
            var show = CounterLag.Hold(item.type, item.count);
            DataBase.Item.IncreaseItem(item.type, item.id, item.count, item.timeLimit);
            return new ChestCard(item, show);
        })))];
}

/// <summary>A paid card, and what lets the counters show it.</summary>
public sealed record ChestCard(ItemDataModel Item, Action Show);

/// <summary>A chest whose cards have been paid.</summary>
public sealed record OpenedChest(ChestType Type, List<ChestCard> Cards);
