using System.Runtime.CompilerServices;
using System.Text.Json;

namespace RackRoyal.Game.Data;

/// <summary>Turns a map's name into its <see cref="MapInfo"/>, from the newest copy that can be had.</summary>
public static class MapLoader
{
    public const string MAPS_PATH = "Assets/Res/assets/Maps/";

    public static string GetMapFullPath(string mapName) => $"{MAPS_PATH}{mapName}.json";

    /// <exception cref="FileNotFoundException">There is no such map.</exception>
    /// <exception cref="JsonException">Its built-in file is malformed.</exception>
    /// <exception cref="UnplayableMapException">Its built-in file cannot be played.</exception>
    public static async Task<MapInfo> LoadMapInfo(string mapName)
    {
        AppLog.Info(Invariant($"LoadMapInfo StartTime : {Clock.Time}"));
        var name = FullName(mapName);
        var path = PathOf(name);
        await FetchIfNewer(path);
        var loaded = await PatchableText.Load(path, text =>
        {
            AppLog.Info($"{name},{text}");
            return new StrongBox<MapInfo>(MapCheck.Checked(MadeReady(ParseFromJsonString(text)), TableShape.Find));
        }) ?? throw new FileNotFoundException($"There is no map {path}.");
        AppLog.Info(Invariant($"LoadMapInfo FinishedTime : {Clock.Time}"));
        return loaded.Value;
    }

    /// <summary>Fetches the newer copy of a map from the server, if there is one, ahead of its play; reads nothing.</summary>
    public static Task FetchAhead(string mapName) => FetchIfNewer(PathOf(mapName));

    public static async Task<string?> LoadGameMapString(string mapPath)
    {
        await FetchIfNewer(mapPath);
        return await Service.Loader.LoadStringAsync(mapPath, AssetLoadType.LatestLocal);
    }

    /// <summary>The asset path of a map, whether or not its name has the "map_" prefix.</summary>
    public static string PathOf(string mapName) => GetMapFullPath(FullName(mapName));

    /// <summary>
    /// Whether there is a map of that name to be had: shipped, downloaded, or listed by the server and so fetched at its level's
    /// start. Whether it can be played is another matter, which only loading it tells.
    /// </summary>
    public static bool Exists(string mapName)
    {
        var path = PathOf(mapName);
        return AssetLibrary.Contains(path) || Service.Asset.HasPatchUpdate(path) || Service.Asset.HasRemoteUpdate(path);
    }

    /// <summary>The map exactly as its text gives it.</summary>
    public static MapInfo ParseFromJsonString(string text) => DataJson.Read<MapInfo>(text);

    static string FullName(string mapName) => mapName.StartsWith("map", StringComparison.Ordinal) ? mapName : "map_" + mapName;

    // A level's start waits for its map no longer than the game's start waits for a request, whatever request it joins: a copy
    // that is slower to come goes on arriving meanwhile, and serves from the next time the map is loaded.
    static async Task FetchIfNewer(string path)
    {
        if (!Service.Asset.HasRemoteUpdate(path))
            return;

        var download = Service.Asset.DownloadAsset(path);
        if (await Task.WhenAny(download, Task.Delay(Service.Network.StartupLimit)) == download)
        {
            await download;
            return;
        }

        AppLog.Info($"MapLoader, {path} is still on its way; the copy at hand serves");
        download.Forget();
    }

    public static MapInfo MadeReady(MapInfo map)
    {
        if (map.defaultShot is null || map.ball is null)
            throw new JsonException("A map needs its balls and a default shot.");

        map.targetBall ??= [];
        map.defaultShot.power = 1;
        if (map.autoAimCueCount == 0)
            map.autoAimCueCount = 1;
        return map;
    }
}
