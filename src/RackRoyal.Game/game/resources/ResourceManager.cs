/*
 * Loads shared assets through AssetLibrary and keeps the script configuration, ball templates and
 * battle resources in one State obtained from App. Initialize fills the first two and has to
 * finish before ScriptConfig is read. DoPreload fills the battle dictionary for a level, and
 * GetBattleRes looks there before it loads by key. The label preloads store nothing in that State
 * except the flag that the battle preload is done.
 */
using static System.FormattableString;

namespace RackRoyal.Game.Flow;

/// <summary>Loads what every battle needs once, and keeps it for the whole run.</summary>
public static partial class ResourceManager
{
    const int BadgeCount = 4;

    public static ScriptConfigData ScriptConfig =>
        Own.ScriptConfig ?? throw new InvalidOperationException("The resources are not loaded yet.");

    /// <summary>The ball templates by name: "Ball" and the ball's id.</summary>
    public static Dictionary<string, Template> BallPrefabList => Own.Balls;

    public static Dictionary<string, object> BATTLE_RES_DICTIONARY => Own.BattleRes;

    public static bool battleResPreloaded => Own.BattleResPreloaded;

    static State Own => App.State<State>();

    public static async Task Initialize()
    {
        Own.ScriptConfig = await Require<ScriptConfigData>("ScriptConfigData");
        await PreloadBallRes();
    }

    public static async Task PreloadBallRes()
    {
        // Assigning by index lets a repeated load replace a template of the same name, where Add
        // would throw.
        foreach (var ball in await AssetLibrary.LoadLabelAsync<Template>("BallPrefab"))
            BallPrefabList[ball.Name] = ball;
    }

    public static async Task PreloadBattleRes()
    {
        if (!battleResPreloaded)
            await PreloadTimed("Battle", nameof(PreloadBattleRes));
        // Set only after the await, so a preload that throws leaves the flag clear and a later
        // call tries again.
        Own.BattleResPreloaded = true;
    }

    public static Task PreloadHomeView() => PreloadTimed("Home", nameof(PreloadHomeView));

    public static Task PreLoadAssetByLabel(string assetLabel) => AssetLibrary.LoadLabelAsync<object>(assetLabel);

    /// <summary>Fetches a level's main assets one after another, beside the level's start.</summary>
    public static async Task DoPreload(MapInfo mapInfo)
    {
        string[] keys = ["PoolGamePhysicScene", Invariant($"Table_{mapInfo.tableId}"), "LineTracker1", "LineTracker2", "BattlePanel"];
        // The filter runs lazily, just before each key's turn, so a key that another call added
        // during an earlier await is skipped. Table id 3 gives the key "Table_3".
        foreach (var key in keys.Where(key => !BATTLE_RES_DICTIONARY.ContainsKey(key)))
        {
            var start = Clock.Time;
            // An overlapping call may have added the key during this await; TryAdd then keeps the
            // first asset and does not throw. A missing asset ends the loop, with the earlier keys
            // kept.
            BATTLE_RES_DICTIONARY.TryAdd(key, await Require<object>(key));
            AppLog.Info(Invariant($">>>ResourceManager > DoPreload > {key}, time = {Clock.Time - start:0.###}"));
        }
    }

    /// <summary>
    /// An asset loaded by the fallback is not added to the dictionary.
    /// </summary>
    public static async Task<object?> GetBattleRes(string addressKey) =>
        BATTLE_RES_DICTIONARY.GetValueOrDefault(addressKey) ?? await AssetLibrary.LoadAsync<object>(addressKey);

    /// <summary>
    /// Gives null when the asset is not a Template.
    /// </summary>
    public static async Task<SceneObject?> InstantiateBattleRes(string addressKey, INode? transform) =>
        (await GetBattleRes(addressKey) as Template)?.Instantiate(transform);

    public static Task<SceneObject?> Instantiate(string res, INode? parent) => AssetLibrary.InstantiateAsync(res, parent);

    public static async Task<Sprite?> LoadBadgeByLeagueIndex(int leagueIndex, bool waterMask)
    {
        // Badges are numbered 1 to 4, so a remainder of 0 becomes 4: index 3 gives 3, index 4
        // gives 4 and index 5 gives 1.
        var number = leagueIndex % BadgeCount is 0 ? BadgeCount : leagueIndex % BadgeCount;
        var atlas = await AssetLibrary.LoadAsync<SpriteAtlas>("Badge");
        return atlas?.GetSprite(Invariant($"hz_junior_{number}{(waterMask ? "_2" : "")}"));
    }

    static async Task PreloadTimed(string label, string caller)
    {
        var start = Clock.Time;
        AppLog.Info($">>>ResourceManager > {caller} > start load by label...");
        await PreLoadAssetByLabel(label);
        AppLog.Info(Invariant($">>>ResourceManager > {caller} > start load by label...complete, time = {Clock.Time - start:0.###}"));
    }

    /// <summary>
    /// Turns a null load into an exception naming the key, so callers can store the result
    /// unchecked.
    /// </summary>
    static async Task<T> Require<T>(string key)
        where T : class => await AssetLibrary.LoadAsync<T>(key) ?? throw new KeyNotFoundException($"The asset {key} is missing.");

    sealed class State
    {
        public readonly Dictionary<string, Template> Balls = [];
        public readonly Dictionary<string, object> BattleRes = [];
        public ScriptConfigData? ScriptConfig;
        public bool BattleResPreloaded;
    }
}
