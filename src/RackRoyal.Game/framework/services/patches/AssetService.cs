using System.Text.Json;

namespace Framework.Services;

/// <summary>Knows the version of each asset as shipped, as downloaded and as the server has it, and fetches those that are newer.</summary>
public sealed partial class AssetService
{
    public const string JSON_SUFFIX = ".json";
    public const string VERSION_FILE = "manifest";
    public const string VERSION_FILE_NAME = VERSION_FILE + JSON_SUFFIX;
    public const string MANIFEST_FILE = "asset-version";
    public const string MANIFEST_FILE_NAME = MANIFEST_FILE + JSON_SUFFIX;
    public const string LOCAL_PATH = "Assets/Res/assets/";

    const long NotListed = -1;
    const string PatchFolder = "patch";
    const string RemoteFolder = "remote";

    OrderedDictionary<string, AssetItemConfig> _localVersions = [];
    OrderedDictionary<string, AssetItemConfig> _patchVersions = [];
    OrderedDictionary<string, AssetItemConfig> _remoteVersions = [];

    // Both folders hold only what the server gives again, so their troubles are not the player's.
    public AssetService()
    {
        Patches = CopyFolders.Open(SavingWatch.Replaceable(PatchFolder));
        RemoteCache = CopyFolders.Open(SavingWatch.Replaceable(RemoteFolder));
    }

    public string RemotePath => NetworkConstant.REMOTE_PATH;

    /// <summary>The folder of downloaded copies, which no path can lead out of.</summary>
    internal FileStore Patches { get; }

    /// <summary>The folder of the last version file and manifest fetched.</summary>
    internal FileStore RemoteCache { get; }

    public async Task Initialize()
    {
        await LoadLocalManifest();
        _patchVersions = Index(await Service.Loader.LoadStringAsync(MANIFEST_FILE_NAME, AssetLoadType.Patch));
        await LoadRemoteManifest();
    }

    /// <summary>Whether the server has a newer copy than either of ours.</summary>
    public bool HasRemoteUpdate(string assetId) =>
        VersionIn(_remoteVersions, assetId) > Math.Max(VersionIn(_localVersions, assetId), VersionIn(_patchVersions, assetId));

    /// <summary>Whether a downloaded copy is newer than the shipped one.</summary>
    public bool HasPatchUpdate(string assetId) =>
        _patchVersions.GetValueOrDefault(assetId) is not { setAside: true }
        && VersionIn(_patchVersions, assetId) > VersionIn(_localVersions, assetId);

    public AssetItemConfig? GetPatchVersion(string assetId) => _patchVersions.GetValueOrDefault(assetId);

    public AssetItemConfig? GetRemoteVersion(string assetId) => _remoteVersions.GetValueOrDefault(assetId);

    public string GetLocalUri(string path) => LOCAL_PATH + path;

    public string GetLocalConfigUri(string name) => GetLocalUri($"Configs/{name}{JSON_SUFFIX}");

    public string GetPatchCacheUri(string path) => Patches.PathOf(path);

    public string GetRemoteCacheUri(string path) => RemoteCache.PathOf(path);

    public string GetRemoteUri(string path) => $"{RemotePath}/{path}";

    static long VersionIn(OrderedDictionary<string, AssetItemConfig> manifest, string assetId) =>
        Math.Max(manifest.GetValueOrDefault(assetId)?.version ?? NotListed, NotListed);

    static T? Parse<T>(string? json)
        where T : class
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonUtils.FromJson<T>(json);
        }
        catch (JsonException error)
        {
            AppLog.Warning($"AssetService, a malformed {typeof(T).Name} counts as empty: {error.Message}");
            return null;
        }
    }

    async Task LoadLocalManifest()
    {
        var text = await Service.Loader.LoadStringAsync(GetLocalConfigUri(MANIFEST_FILE), AssetLoadType.Local);
        if (string.IsNullOrEmpty(text))
            AppLog.Warning("AssetService, LoadLocalManifest file is not existed or is empty");
        _localVersions = Index(text);
    }

    async Task LoadRemoteManifest() =>
        _remoteVersions = Index(await Service.Loader.LoadStringAsync(MANIFEST_FILE_NAME, AssetLoadType.Remote));

    OrderedDictionary<string, AssetItemConfig> Index(string? manifest)
    {
        OrderedDictionary<string, AssetItemConfig> items = [];
        foreach (var item in Parse<AssetConfigModel>(manifest)?.items ?? [])
        {
            // Such a copy would be taken for one of the store's own files, and mislead the next start.
            if (item?.path is { } path && FileStore.IsReserved(path))
                AppLog.Warning($"AssetService, '{path}' takes a name that the game keeps for its own files, so it is not fetched");
            else if (item?.path is { } tooLong && IsUsable(tooLong) && !Patches.Fits(tooLong))
                AppLog.Warning($"AssetService, '{tooLong}' is longer than the disk takes for a file's name, so it is not fetched");
            else if (item is not null && IsUsable(item.path))
                items[item.path] = item;
        }

        return items;
    }

    // The paths come from the server, and name files that the game will write.
    bool IsUsable(string? path) =>
        path is { Length: > 0 } && !path.Contains(':') && path.Split('/', '\\').All(step => step is not ("" or "." or ".."))
        && !path.Equals(MANIFEST_FILE_NAME, StringComparison.OrdinalIgnoreCase) && Patches.Accepts(path);
}
