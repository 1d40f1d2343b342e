using System.Text.Json;
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>The sixteen configuration tables: loaded at start-up, and again whenever a patch brings a new copy of one.</summary>
public static class Config
{
    public const string FOLDER = "Configs";

    public static ConfigList<LevelOrderModel> LevelOrderList => Own.LevelOrders;

    public static ConfigList<RewardLevelModel> RewardLevelList => Own.RewardLevels;

    public static ConfigList<BossDynamicLevelModel> BossDynamicLevelList => Own.BossLevels;

    public static ConfigList<NormalLevelModel> NormalLevelList => Own.NormalLevels;

    public static ConfigList<LeagueUnlockModel> LeagueUnlockList => Own.Leagues;

    public static ConfigList<DefaultConfigModel> DefaultConfig => Own.Tuning;

    public static ConfigList<LanguageModel> LanguafeConfig => Own.Language;

    static State Own => App.State<State>();

    /// <summary>Loads the tables in order, stopping at the first that has no text.</summary>
    /// <returns>Whether all of them loaded.</returns>
    public static async Task<bool> Initialize()
    {
        var (props, chests) = (PropConfigAccessor.INSTANCE, ChestConfigAccessor.INSTANCE);
        Own.Configs =
        [
            LevelOrderList, RewardLevelList, BossDynamicLevelList, NormalLevelList, LeagueUnlockList, DefaultConfig,
            props.InitLocalConfig(), props.InitRemoteConfig(), LanguafeConfig,
            chests.InitOpenConfig(), chests.InitTypeConfig(), chests.InitItemConfig(),
            RpConfigAccessor.INSTANCE.Init(), ExchangeConfigAccessor.INSTANCE.Init(),
            LuckySpinConfigAccessor.INSTANCE.Init(), FlipCardConfigAccessor.INSTANCE.InitCardConfig(),
        ];
        EventBus.Subscribe<List<string>>(BusEventConstant.AssetsUpdated, OnAssetsUpdated);

        var loadedAll = await LoadAll();
        Log.Debug(Invariant($">>> Config Init >> LevelOrderList:{LevelOrderList.Count}"));
        RpConfigAccessor.INSTANCE.InitMineList();
        return loadedAll;
    }

    public static List<LevelOrderModel> GetLevelOrderList() => LevelOrderList.All;

    public static List<NormalLevelModel> GetNormalLevelList() => NormalLevelList.All;

    public static List<RewardLevelModel> GetRewardLevelList() => RewardLevelList.All;

    public static List<BossDynamicLevelModel> GetBossLevelList() => BossDynamicLevelList.All;

    public static List<LeagueUnlockModel> GetLeagueUnlockList() => LeagueUnlockList.All;

    /// <summary>The row of a league; past the last, the rows serve again from the first.</summary>
    public static LeagueUnlockModel GetLeagueRow(int leagueIndex) => RowInCycle(LeagueUnlockList, leagueIndex, row => row.OrderId);

    /// <summary>The row of the boss that follows a level; past the last, the rows serve again from the first.</summary>
    public static BossDynamicLevelModel GetBossRow(int levelIndex) => RowInCycle(BossDynamicLevelList, levelIndex, row => row.OrderId);

    /// <summary>The tuning row. A patch replaces it, so ask again rather than keep it.</summary>
    public static DefaultConfigModel GetDefConfModel() => DefaultConfig.All[0];

    public static LanguageModel GetLanguageModel() => LanguafeConfig.All[0];

    public static Task<List<JsonObject>?> LoadConfigModels(string assetId) => PatchableText.Load(assetId, ParseObjects);

    public static Task<JsonObject?> LoadConfigModel(string assetId) => PatchableText.Load(assetId, DataJson.Read<JsonObject>);

    public static string GetAssetId(string name, string folder = FOLDER) => $"{AssetService.LOCAL_PATH}{folder}/{name}.json";

    /// <summary>
    /// Sets aside for good the downloaded copy whose fault it is, once the fault has come to light where the copy was used, and
    /// reloads it from the copy the game came with if it is one of the tables. A newer copy from the server is taken again.
    /// </summary>
    /// <returns>Whether a downloaded copy was in use, so that what read it may read it again.</returns>
    public static async Task<bool> SetAside(UnusableAssetException fault)
    {
        if (fault.AssetId is not { } assetId || !Service.Asset.SetAside(assetId, fault.Message))
            return false;

        if (Array.Find(Own.Configs, table => table.AssetId == assetId) is { } table)
            await table.Load();
        return true;
    }

    /// <summary>The first row that matches.</summary>
    /// <exception cref="UnusableAssetException">
    /// The table has none, which is the table's fault; <paramref name="wanted"/> says what was sought.
    /// </exception>
    internal static T Require<T>(this ConfigList<T> table, Predicate<T> match, FormattableString wanted)
        where T : ConfigModel, new() =>
        table.All.Find(match) ?? throw new UnusableAssetException($"{table.AssetId} has no row for {Invariant(wanted)}.", table.AssetId);

    internal static List<JsonObject> ParseObjects(string text) =>
        DataJson.Read<List<JsonObject?>>(text).ConvertAll(row => row ?? throw new JsonException("A row is null."));

    internal static T ParseRow<T>(JsonObject json)
        where T : ConfigModel, new()
    {
        var row = new T { Id = json.GetInt32("id") };
        row.Parse(json);
        return row;
    }

    static T RowInCycle<T>(ConfigList<T> table, int order, Func<T, int> orderOf)
        where T : ConfigModel, new()
    {
        var last = table.All.Select(orderOf).Append(1).Max();
        var wrapped = ((order - 1) % last) + 1;
        return table.Require(row => orderOf(row) == wrapped, $"order {wrapped}");
    }

    static async Task<bool> LoadAll()
    {
        foreach (var table in Own.Configs)
        {
            if (await table.Load())
                continue;

            AppLog.Error($"Config Initialize, load {table.AssetId} failed");
            return false;
        }

        return true;
    }

    static void OnAssetsUpdated(List<string> paths)
    {
        foreach (var table in Own.Configs.Where(table => paths.Contains(table.AssetId)))
            Reload(table).Forget();
    }

    static async Task Reload(IConfigList table)
    {
        if (await table.Load() && table == RpConfigAccessor.INSTANCE.configList)
            RpConfigAccessor.INSTANCE.InitMineList();
    }

    sealed class State
    {
        public readonly ConfigList<LevelOrderModel> LevelOrders = new("LevelOrderModel");
        public readonly ConfigList<RewardLevelModel> RewardLevels = new("RewardLevelModel") { MayBeEmpty = true };
        public readonly ConfigList<BossDynamicLevelModel> BossLevels = new("BossMapPool");
        public readonly ConfigList<NormalLevelModel> NormalLevels = new("NormalMapPool");
        public readonly ConfigList<LeagueUnlockModel> Leagues = new("LeagueUnlock");
        public readonly ConfigList<DefaultConfigModel> Tuning = new("Default_RemoteConfig");
        public readonly ConfigList<LanguageModel> Language = new("Language");
        public IConfigList[] Configs = [];
    }
}
