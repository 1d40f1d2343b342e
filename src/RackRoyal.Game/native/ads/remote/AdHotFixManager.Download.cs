using System.Diagnostics;

namespace CueSolo.NativeCore;

public static partial class AdHotFixManager
{
    const int Attempts = 4;
    const int RetryMs = 100;

    public static async Task DoConfigUpdate()
    {
        var start = Clock.Time;
        try
        {
            await DoAssetVersionUpdate();
            LogSeconds("version list done", start);
            await DoAdConfigUpdate();
            LogSeconds("group done", start);
        }
        catch (IOException error)
        {
            // A file that cannot be written, as on a full disk, leaves the settings in use to serve, and the group whole or not at
            // all; it is fetched again at the next start.
            AppLog.Warning($"AdHotFixManager, the advertisement configuration could not be written: {error.Message}");
        }
        catch (Exception error)
        {
            AppLog.Warning($"AdHotFixManager, the advertisement configuration update failed: {error}");
            throw;
        }
        finally
        {
            LogSeconds("update ended", start);
        }
    }

    /// <summary>Downloads the current group's files side by side, unless the group is here already.</summary>
    public static async Task DoAdConfigUpdate()
    {
        var group = await GetCurrentAdGroup();
        if (IsPresent(group))
        {
            AppLog.Info($"AdHotFixManager, the configuration {group} exists and needs no update");
            return;
        }

        var remote = REMOTE_PATH + (group.Length > 0 ? $"{group}/" : "") + PlatformFolder;
        var staging = Path.Join(LOCAL_TEMP_PATH, group, PlatformFolder);

        // Files left by an earlier start's try are of another download, which may be of another version of the group. One that
        // another program holds would be taken for this try's, so the group waits for a start that can clear it.
        if (!TryClear(staging))
            return;

        var arrived = await Task.WhenAll(CONFIG_NAME_LIST.Select(name => DoDownload($"{remote}/{FileName(name)}", staging, name)));
        if (arrived.Contains(false))
            return;

        if (!AdConfigAccessor.IsUsable(ReadTexts(staging)))
        {
            AppLog.Warning($"AdHotFixManager, refused the group {group}: its files are not the rows that the kit reads");
            return;
        }

        Install(staging, LocalFolder(group));
        AppLog.Info($"AdHotFixManager, the update to {group} is complete");
    }

    /// <summary>Removes the folders in which earlier versions of the game assembled a group, as far as nothing in them is held.</summary>
    public static void ClearLeftovers()
    {
        if (!Directory.Exists(LOCAL_PATH))
            return;
        foreach (var folder in Directory.GetDirectories(LOCAL_PATH, PlatformFolder + ".writing", SearchOption.AllDirectories))
            TryClear(folder);
    }

    /// <summary>Fetches one file of a group, trying again if need be; false if the group cannot be used for want of it.</summary>
    /// <remarks>All the tries together take no longer than one request at start-up may, since advertisements wait for them.</remarks>
    public static async Task<bool> DoDownload(string url, string folder, string name)
    {
        var started = Stopwatch.GetTimestamp();
        var limit = TimeSpan.FromSeconds(Service.Network.startupTimeout);
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            if (attempt > 1)
                await Wait.Milliseconds(RetryMs);
            var left = limit - Stopwatch.GetElapsedTime(started);
            if (left <= TimeSpan.Zero)
                break;
            if (await DownloadAsset(url, folder, FileName(name), left))
                return true;
        }

        var optional = name == CONFIG_NAME_LIST[^1];
        if (!optional)
            AppLog.Error($"AdHotFixManager, the download of {name} failed");
        return optional;
    }

    public static async Task<bool> DownloadAsset(string url, string folder, string fileName, TimeSpan? limit = null)
    {
        if (await GetRemoteByte(url, limit) is not { Length: > 0 } bytes)
            return false;

        FileStore.Data.WriteBytes(Path.Join(folder, fileName), bytes);
        return true;
    }

    /// <summary>The body of a successful GET within <paramref name="limit"/>, by default that of a request at start-up; or null.</summary>
    public static Task<byte[]?> GetRemoteByte(string url, TimeSpan? limit = null)
    {
        var answer = new TaskCompletionSource<byte[]?>();
        Service.Network.Get(
            url,
            (body, status, success, _) => answer.SetResult(success && status == NetworkService.HttpResponseOk ? body : null),
            limit ?? TimeSpan.FromSeconds(Service.Network.startupTimeout));
        return answer.Task;
    }

    // The group's files replace those of its folder in one write of the data folder's store, taken from what the downloads left in
    // the store: so none is replaced until all are written out, a stop in between is finished at the next start, and a file that
    // another program holds, in the staging folder or in the group's, waits in the store with the rest of its write, which is read
    // whole meanwhile. A file that did not come is written empty, so that nothing of an earlier copy is left beside the new ones.
    static void Install(string staging, string target) =>
        FileStore.Data.WriteAll(CONFIG_NAME_LIST.Select(name => FileName(name)).Select(name =>
            (Path.Join(target, name), new ReadOnlyMemory<byte>(FileStore.Data.ReadBytes(Path.Join(staging, name)) ?? []))));

    // Each file through the store, which drops any write of it that waits; a file that another program holds stays, to be cleared
    // at a later start.
    /// <returns>Whether nothing is left of the folder.</returns>
    static bool TryClear(string folder)
    {
        if (!Directory.Exists(folder))
            return true;

        try
        {
            foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
                FileStore.Data.Delete(file);
            Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var name = Path.GetRelativePath(FileStore.Data.Folder, folder);
            AppLog.Info($"AdHotFixManager, {name} is left for a later start: {error.Message}");
            return false;
        }
    }
}
