using System.Text;

namespace Framework.Services;

// The update cycle, and downloads of single assets.
public sealed partial class AssetService
{
    const int Passes = 3;

    // The saves that the log names one by one: an update of thousands would push everything before it out of the log.
    const int NamedSaves = 10;

    // An update goes in slices of about this long, each followed by as long for the game, so that one of thousands of assets holds
    // no drawing long: a machine that falls behind runs several frames for one drawing, and those are not a slice each.
    static readonly TimeSpan InstallSlice = TimeSpan.FromSeconds(0.05);

    // Until an update has gone in, the other writes of the patch folder wait for it: one that named a file of the update while its
    // copies were being moved would take the rest of them along, all in one frame.
    Task _installing = Task.CompletedTask;
    readonly List<string> _setAsideMeanwhile = [];

    /// <summary>
    /// The most bytes that the assets of one update may have in all, several times those that the game comes with: a server that offers
    /// more is refused as a whole, as soon as its downloads pass it, and their bodies never hold more than this between them.
    /// </summary>
    public long maxUpdateBytes { get; set; } = 128L << 20;

    /// <summary>Fetches the server's manifest if it has changed, then every newer asset, and keeps all of them or none.</summary>
    public async Task CheckUpdate()
    {
        if (await CheckRemoteVersion() is { } versionFile && !await DownloadRemoteManifest(versionFile))
            return;

        await UpdatePatchAssets();
    }

    /// <summary>Fetches one asset of the server's manifest and keeps it, without announcing it.</summary>
    public async Task<bool> DownloadAsset(string assetId)
    {
        if (GetRemoteVersion(assetId) is not { } item)
            return false;

        var answer = await Service.Network.GetAsync(GetRemoteUri(item.path));
        if (answer.Content is { Length: > 0 } content)
        {
            await _installing;
            return SavePatchAssets([(item, content)]);
        }

        AppLog.Warning(Invariant($"AssetService, DownloadAsset failed, code = {answer.StatusCode}, assetId = {answer.Url}"));
        return false;
    }

    /// <summary>Downloads one asset of the server's manifest straight to its patch file, resumably, and records no version.</summary>
    public void DownloadAsset(string assetId, ResponseDelegate? onCompleted, DownloadProgressDelegate? onProgress)
    {
        if (GetRemoteVersion(assetId) is { } item)
            Service.Network.DownloadAsset(GetRemoteUri(item.path), GetPatchCacheUri(item.path), 0, onCompleted, onProgress);
        else
            HttpAnswer.None.HandTo(onCompleted);
    }

    /// <summary>
    /// Stops using the downloaded copy of an asset, once it is found of no use: the copy is removed, and its version stays listed as
    /// set aside, so that it is not fetched again, while a newer one is. The shipped copy serves meanwhile.
    /// </summary>
    /// <returns>Whether a downloaded copy was in use.</returns>
    public bool SetAside(string assetId, string reason)
    {
        if (!HasPatchUpdate(assetId))
            return false;

        AppLog.Warning($"AssetService, the downloaded copy of {assetId} is set aside, and the one the game came with serves: {reason}");
        var versions = new OrderedDictionary<string, AssetItemConfig>(_patchVersions)
        {
            [assetId] = new() { path = assetId, version = _patchVersions[assetId].version, setAside = true },
        };

        // The copy goes only once the manifest no longer lists it, so that a kill between the two leaves nothing in use. While an
        // update goes in, that waits for it, and the manifest is then written as it stands: a newer copy that the update brought is
        // kept, and counts.
        _patchVersions = versions;
        if (_installing.IsCompleted)
            WriteSetAside(assetId);
        else
            _setAsideMeanwhile.Add(assetId);
        return true;
    }

    void WriteSetAside(string assetId) => TryWrite(() =>
    {
        Patches.WriteBytes(MANIFEST_FILE_NAME, ManifestOf(_patchVersions));
        if (_patchVersions.GetValueOrDefault(assetId) is { setAside: true })
            Patches.Delete(assetId);
    });

    static byte[] ManifestOf(OrderedDictionary<string, AssetItemConfig> versions) =>
        Encoding.UTF8.GetBytes(JsonUtils.ArrayToJsonString([.. versions.Values]));

    static long StampOf(string? versionFile) => Parse<AssetLastUpdateModel>(versionFile)?.asset_last_update ?? 0;

    static bool TryWrite(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            AppLog.Warning($"AssetService, save failed: {error.Message}");
            return false;
        }
    }

    /// <returns>The server's version file, if it is newer than the one last fetched.</returns>
    async Task<byte[]?> CheckRemoteVersion()
    {
        var url = GetRemoteUri(VERSION_FILE_NAME);

        // Without a server nothing is asked for, and the address that stands in for one is no address to report.
        AppLog.Info(App.Current.Host.Options.Server is null ? "AssetUpdate, no server: nothing to fetch" : $"AssetUpdate uri:{url}");
        if ((await Service.Network.GetAtStartAsync(url)).Content is not { } versionFile)
            return null;

        var cached = await Service.Loader.LoadStringAsync(VERSION_FILE_NAME, AssetLoadType.Remote);
        return StampOf(cached) < StampOf(Encoding.UTF8.GetString(versionFile)) ? versionFile : null;
    }

    async Task<bool> DownloadRemoteManifest(byte[] versionFile)
    {
        // A manifest that is not JSON is not kept, nor is its stamp, so that the next launch asks again.
        var manifest = (await Service.Network.GetAtStartAsync(GetRemoteUri(MANIFEST_FILE_NAME))).Content;
        if (manifest is null || Parse<AssetConfigModel>(Encoding.UTF8.GetString(manifest)) is null)
            return false;

        var isKept = TryWrite(() =>
        {
            RemoteCache.WriteBytes(MANIFEST_FILE_NAME, manifest);
            RemoteCache.WriteBytes(VERSION_FILE_NAME, versionFile);
        });
        await LoadRemoteManifest();
        return isKept;
    }

    async Task UpdatePatchAssets()
    {
        var wanted = _remoteVersions.Values.Where(item => HasRemoteUpdate(item.path)).ToList();
        if (wanted.Count == 0)
            return;

        List<(AssetItemConfig Item, byte[] Content)> arrived = [];
        var budget = new ByteBudget(maxUpdateBytes);
        var (isRefused, failures) = (false, new RepeatedWarnings());
        for (var pass = 0; pass < Passes && wanted.Count > 0 && !isRefused; pass++)
        {
            await Task.WhenAll(Enumerable.Reverse(wanted).ToList().Select(Fetch));
            failures.End();
        }

        if (isRefused)
        {
            AppLog.Warning(Invariant($"AssetService, UpdateAssets refused: its assets pass {budget.Bytes} bytes in all, so none is kept"));
            return;
        }

        if (wanted.Count > 0)
        {
            AppLog.Warning(Invariant($"AssetService, UpdateAssets gave up, {wanted.Count} assets did not arrive"));
            return;
        }

        AppLog.Warning(Invariant($"AssetService, UpdateAssets succeeded, count = {arrived.Count}"));
        var installing = Install(arrived);
        _installing = installing;
        if (await installing)
            EventBus.Publish(BusEventConstant.AssetsUpdated, arrived.ConvertAll(patch => patch.Item.path));

        async Task Fetch(AssetItemConfig item)
        {
            var answer = await Service.Network.GetAsync(GetRemoteUri(item.path), budget: budget);
            if (answer.Content is not { Length: > 0 } content)
            {
                // A body too long for any asset, or for the update, will be no shorter when asked for again.
                isRefused |= answer.StatusCode is NetworkService.HttpResponseTooLarge or NetworkService.HttpResponseOverBudget;
                var failure = Invariant($"AssetService, UpdateAssets failed, code = {answer.StatusCode}, assetId = {answer.Url}");
                if (!budget.IsSpent)
                    failures.Warn(Invariant($"{answer.StatusCode}"), failure);
                return;
            }

            wanted.Remove(item);
            arrived.Add((item, content));
        }
    }

    // A copy counts only once the patch manifest lists it, so that is written with them, in one write that a kill cannot split.
    bool SavePatchAssets(List<(AssetItemConfig Item, byte[] Content)> patches) =>
        TryWrite(() => Patches.WriteAll(WithManifest(patches))) && Took(patches);

    // The same write, in slices, a frame each: nothing of it counts until all its drafts are out and listed, and from then on, the
    // whole of it does, though its copies are still being moved into place.
    async Task<bool> Install(List<(AssetItemConfig Item, byte[] Content)> patches)
    {
        try
        {
            FileStore.SlicedWrite? write = null;
            if (!TryWrite(() => write = Patches.BeginWriteAll(WithManifest(patches))))
                return false;

            var (isDone, isTaken) = (false, false);
            while (TryWrite(() => isDone = write!.Continue(InstallSlice)))
            {
                if (write!.Counts && !isTaken)
                    isTaken = Took(patches);
                if (isDone)
                    return true;
                var sliceEnded = Clock.Wall.GetTimestamp();
                await Wait.Until(() => Clock.Wall.GetElapsedTime(sliceEnded) >= InstallSlice);
            }

            return false;
        }
        finally
        {
            _setAsideMeanwhile.ForEach(WriteSetAside);
            _setAsideMeanwhile.Clear();
        }
    }

    List<(string, ReadOnlyMemory<byte>)> WithManifest(List<(AssetItemConfig Item, byte[] Content)> patches) =>
        [.. patches.Select(patch => (patch.Item.path, patch.Content.AsMemory())), (MANIFEST_FILE_NAME, ManifestOf(VersionsWith(patches)))];

    OrderedDictionary<string, AssetItemConfig> VersionsWith(List<(AssetItemConfig Item, byte[] Content)> patches)
    {
        var versions = new OrderedDictionary<string, AssetItemConfig>(_patchVersions);
        foreach (var (item, _) in patches)
            versions[item.path] = item;
        return versions;
    }

    // Into the versions as they now stand, which a set-aside may have changed while an update went in.
    bool Took(List<(AssetItemConfig Item, byte[] Content)> patches)
    {
        _patchVersions = VersionsWith(patches);
        foreach (var (item, _) in patches.Take(NamedSaves))
            AppLog.Info($"AssetService, saveAsset assetId = {item.path}");
        if (patches.Count > NamedSaves)
            AppLog.Info(Invariant($"AssetService, saveAsset of {patches.Count - NamedSaves:N0} more assets"));
        return true;
    }
}
