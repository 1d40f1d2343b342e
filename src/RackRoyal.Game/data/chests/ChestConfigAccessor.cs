/*
 * Owns the chest tables and follows the names that link them. Config.Initialize calls the three
 * Init methods, which only create the lists, and then loads them; until then the lookups cannot
 * work. GetOpenBoxRewardList goes from the opening row to a plan, from the plan to group names,
 * and from those to the groups whose prizes are drawn.
 */
namespace RackRoyal.Game.Data;

/// <summary>The three chest tables, and the draw of a chest's contents.</summary>
public sealed class ChestConfigAccessor
{
    /// <summary>
    /// These stay null until their Init method has run, and a lookup before that throws.
    /// </summary>
    public ConfigList<ChestOpenConfigModel> chestOpenConfigList = null!;
    public ConfigList<ChestTypeConfigModel> chestTypeConfigList = null!;
    public ConfigList<ChestItemConfigModel> chestItemConfigList = null!;

    public static ChestConfigAccessor INSTANCE => App.State<ChestConfigAccessor>();

    public IConfigList InitOpenConfig()
    {
        Log.Debug("ChestConfigAccessor InitOpenConfig...");
        return chestOpenConfigList = new("ChestOpenConfig");
    }

    public IConfigList InitTypeConfig()
    {
        Log.Debug("ChestConfigAccessor InitTypeConfig...");
        return chestTypeConfigList = new("ChestTypeConfig");
    }

    public IConfigList InitItemConfig()
    {
        Log.Debug("ChestConfigAccessor InitItemConfig...");
        return chestItemConfigList = new("ChestItemConfig");
    }

    /// <summary>
    /// Searches All afresh at each call, because a reload replaces that list.
    /// </summary>
    public ChestOpenConfigModel? GetOpenConfig(ChestConfigType type) => chestOpenConfigList.All.Find(row => row.ChestType == type);

    /// <summary>
    /// Without a row the target is 0, and ChestBoxTable.AddProgress then caps the progress at 0.
    /// </summary>
    public int GetChestBoxTargetAmount(ChestConfigType type) => GetOpenConfig(type)?.TargetAmount ?? 0;

    public ChestTypeConfigModel? GetTypeConfig(string name) => chestTypeConfigList.All.Find(row => row.name == name);

    public ChestItemConfigModel? GetItemConfig(string name) => chestItemConfigList.All.Find(row => row.name == name);

    /// <summary>
    /// Names without a row are dropped silently, while a name given twice yields its group twice,
    /// so two slots can draw from the same group.
    /// </summary>
    public List<ChestItemConfigModel> GetItemConfig(IEnumerable<string> names) =>
        [.. names.Select(GetItemConfig).OfType<ChestItemConfigModel>()];

    /// <summary>Draws a plan, a group for each of its slots, then the prizes. A gap in the tables is logged and gives nothing.</summary>
    public List<ItemDataModel> GetOpenBoxRewardList(ChestConfigType type)
    {
        if (GetOpenConfig(type) is not { } openConfig)
            return Fail("GetOpenConfig Error : openConfig");
        if (ChestBoxHelper.GetRateConfig(openConfig) is not { } solution)
            return Fail("GetRateConfig Error : solutionRateConfig");
        if (GetTypeConfig(solution.name) is not { } plan)
            return Fail("GetTypeConfig Error : typeConfig");
        // The pattern asks for at least one name. Slots that failed are already left out, so a
        // chest may give fewer items than it has slots, and only a complete lack of names or
        // groups ends in Fail.
        if (ChestBoxHelper.GetItemSolutionNameList(plan.ItemRate) is not [_, ..] names)
            return Fail("GetItemSolutionConfig Error : itemSolutionConfigList");
        return GetItemConfig(names) is [_, ..] groups ? ChestBoxHelper.GetItemData(groups) : Fail("GetItemConfig Error : itemConfigList");

        List<ItemDataModel> Fail(string step)
        {
            AppLog.Error($"{step} is null with type = {type}");
            return [];
        }
    }
}
