/*
 * Keeps the local prop table and the remote offers, and looks them up by id or type.
 * InitLocalConfig and InitRemoteConfig create the two lists and must run before the lookups that
 * read them, as the fields are null until then. For a level's start, an offer's Group and Gift
 * numbers are copied into a PropUIConfig and then cast to prop types.
 */
namespace RackRoyal.Game.Data;

/// <summary>The props, their prices, and the offers made at a level's start.</summary>
public sealed class PropConfigAccessor
{
    const int ExtensionLineId = 5;

    public ConfigList<PropConfigModel> localPropConfigList = null!;
    public ConfigList<RemotePropConfig> remotePropConfigList = null!;

    public static PropConfigAccessor INSTANCE => App.State<PropConfigAccessor>();

    public IConfigList InitLocalConfig()
    {
        AppLog.Info("PropConfigAccessor InitLocalConfig...");
        return localPropConfigList = new("LocalPropConfig");
    }

    public IConfigList InitRemoteConfig()
    {
        AppLog.Info("PropConfigAccessor InitRemoteConfig...");
        // An id without a remote row is an ordinary case: the lookups below turn it into empty
        // lists or three zeros.
        return remotePropConfigList = new("PropConfig") { MayBeEmpty = true };
    }

    /// <summary>A prop's row, or null. The extension line's is built in, whatever the table holds.</summary>
    public PropConfigModel? GetConfig(int id) => id == ExtensionLineId
        ? new PropConfigModel { Id = id, type = PropType.EXTENDSION_LINE, icon = "daoju_5" }
        : localPropConfigList.Get(id);

    public string GetPropName(int id) => GetConfig(id)?.name ?? "";

    /// <summary>
    /// Searches the table alone, so the extension line built into GetConfig appears only if the
    /// table has a row of that type.
    /// </summary>
    public List<PropConfigModel> GetConfigsByPropType(PropType type) => localPropConfigList.All.FindAll(row => row.type == type);

    /// <summary>
    /// Prices come from the default config, not from the prop's row; a kind without one, such as
    /// EXTENDSION_LINE, gives 0.
    /// </summary>
    public int GetPropSellCoin(PropType type) => type switch
    {
        PropType.HP => Config.GetDefConfModel().HpCost,
        PropType.HAND => Config.GetDefConfModel().HandCost,
        PropType.AIM_LINE => Config.GetDefConfModel().AimLineCost,
        PropType.FREE_BALL => Config.GetDefConfModel().CueBallCost,
        _ => 0,
    };

    public RemotePropConfig? GetRemoteConfig(int configId) => remotePropConfigList.Get(configId);

    public List<int> GetPropShowList(int configId) => GetRemoteConfig(configId)?.Group ?? [];

    public List<int> GetPropGiftList(int configId) => GetRemoteConfig(configId)?.Gift ?? [];

    /// <summary>The offer of that id; three empty card places if it shows nothing.</summary>
    public PropUIConfig GetPropRemoteConfig(int configId) => GetPropShowList(configId) is [_, ..] shown
        ? new PropUIConfig { show = [.. shown], gift = [.. GetPropGiftList(configId)] }
        : new PropUIConfig { show = [0, 0, 0] };

    /// <summary>
    /// An id that shows nothing gives three NONE entries, from the zeros of the empty card places.
    /// </summary>
    public List<PropType> GetLevelStartShowPropList(int propConfigId) =>
        GetPropRemoteConfig(propConfigId).show.ConvertAll(kind => (PropType)kind);

    /// <summary>
    /// Leaves out HP and keeps the order and repeats of the rest: gifts 1, 3, 3 give AIM_LINE
    /// twice. A row's gifts are read only if its Group is not empty.
    /// </summary>
    public List<PropType> GetLevelStartGiftPropList(int propConfigId) =>
        [.. GetPropRemoteConfig(propConfigId).gift.Select(kind => (PropType)kind).Where(kind => kind != PropType.HP)];
}
