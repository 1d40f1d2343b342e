namespace Framework.Services;

/// <summary>Named files of keys and values, kept in memory until they are synced, and the places of unfinished downloads.</summary>
public sealed class StorageService
{
    const string TempFolder = "Temp";

    readonly Dictionary<string, KeyValueFile> _storages = [];

    // Unfinished downloads are fetched again at will.
    public StorageService() => SavingWatch.Replaceable(TempFolder);

    public KeyValueFile Default => Get("__DefaultDB__");

    public KeyValueFile Get(string filePath) =>
        _storages.GetValueOrDefault(filePath) ?? (_storages[filePath] = new KeyValueFile(FileStore.Data, filePath));

    public void Sync()
    {
        foreach (var storage in _storages.Values)
            storage.Sync();
    }

    /// <summary>The same temporary file for the same address, so that a download can go on where it stopped.</summary>
    public string TempPath(string url) =>
        CopyFolders.Open(TempFolder).PathOf($"{EncryptUtils.Md5Encrypt(url)}.tmp");
}
