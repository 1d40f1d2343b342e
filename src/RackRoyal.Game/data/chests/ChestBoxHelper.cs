/*
 * Draws the contents of a chest in two steps, an index by weight and then the entry at that index,
 * for item groups, prizes and amounts alike. Each kind has its own small methods over the shared
 * Draw, and DrawFromEach repeats a draw over several sources. ChestConfigAccessor calls
 * GetItemSolutionNameList for the group names, looks the groups up, and passes them to
 * GetItemData.
 */
namespace RackRoyal.Game.Data;

/// <summary>The weighted draws behind a chest. Where nothing can be drawn, an index is -1 and an entry null.</summary>
public static class ChestBoxHelper
{
    public static int GetSolutionIndex(List<ChestSolutionRateConfig>? list) => Draw(list, entry => entry.rate);

    /// <summary>
    /// An index of -1 or one past the end gives null, so the result of a failed draw can be passed
    /// straight in.
    /// </summary>
    public static ChestSolutionRateConfig? GetRateConfig(List<ChestSolutionRateConfig>? list, int index) => list?.ElementAtOrDefault(index);

    public static ChestSolutionRateConfig? GetSolutionConfig(List<ChestSolutionRateConfig>? list) =>
        GetRateConfig(list, GetSolutionIndex(list));

    public static ChestSolutionRateConfig? GetRateConfig(ChestOpenConfigModel openConfig) => GetSolutionConfig(openConfig.ChestList);

    public static int GetAmountRateIndex(List<AmountRateModel>? list) => Draw(list, entry => entry.ItemRate);

    public static AmountRateModel? GetAmountRateModel(List<AmountRateModel>? list, int index) => list?.ElementAtOrDefault(index);

    public static AmountRateModel? GetAmountRateModel(List<AmountRateModel>? list) => GetAmountRateModel(list, GetAmountRateIndex(list));

    public static int GetCountConfigIndex(AmountRateModel model) => Draw(model.ItemCount, entry => entry.rate);

    public static ItemCountConfig? GetCountConfig(List<ItemCountConfig>? list, int index) => list?.ElementAtOrDefault(index);

    public static ItemCountConfig? GetCountConfig(AmountRateModel model) => GetCountConfig(model.ItemCount, GetCountConfigIndex(model));

    /// <summary>
    /// A prize with no amount to draw counts as 0, and GetItemData still creates an item for it.
    /// </summary>
    public static int GetCount(AmountRateModel model) => GetCountConfig(model)?.count ?? 0;

    /// <summary>The name of one item group for each slot.</summary>
    public static List<string> GetItemSolutionNameList(List<List<ChestSolutionRateConfig>> configList) => DrawFromEach(
        configList,
        slot => GetSolutionConfig(slot)?.name,
        "GetItemConfig Error: ChestSolutionRateConfigList get a error ChestSolutionRateConfig !!!");

    /// <summary>One prize from each group.</summary>
    public static List<AmountRateModel> GetChestItemConfigList(List<ChestItemConfigModel> groups) => DrawFromEach(
        groups,
        group => GetAmountRateModel(group.AmountRate),
        "GetChestItemConfigList Error: itemConfigList get a error model !!!");

    /// <summary>One item from each group: all the prizes are drawn first, then their amounts.</summary>
    public static List<ItemDataModel> GetItemData(List<ChestItemConfigModel> groups) =>
        GetChestItemConfigList(groups).ConvertAll(prize => DataBase.Item.CreateItemData(prize.ItemType, prize.ItemId, GetCount(prize)));

    /// <summary>
    /// The weights keep the order of the list, so the index drawn from them points at the matching
    /// entry.
    /// </summary>
    static int Draw<T>(List<T>? list, Converter<T, int> weightOf) => RandomUtil.RandomIndexByWeight(list?.ConvertAll(weightOf));

    /// <summary>
    /// A source that yields nothing is logged and skipped, so the result can be shorter than the
    /// sources and must not be matched to them by position: if the second of three slots fails,
    /// entry 1 belongs to the third.
    /// </summary>
    static List<TDrawn> DrawFromEach<TSource, TDrawn>(List<TSource> sources, Func<TSource, TDrawn?> draw, string warning)
        where TDrawn : class
    {
        List<TDrawn> drawn = [];
        foreach (var source in sources)
        {
            if (draw(source) is { } entry)
                drawn.Add(entry);
            else
                AppLog.Warning(warning);
        }

        return drawn;
    }
}
