/*
 * Sends each public load through Load, which picks the shipped library, the patch folder or the
 * remote cache. Shipped assets come from AssetLibrary already typed, and their keys are held until
 * ReleaseAssets, which OnSceneLoadStart calls. Downloaded ones are read as bytes and decoded anew
 * on each call, and nothing is held for them.
 */
namespace Framework.Services;

/// <summary>Loads texts, bytes, sounds and pictures by key, shipped or downloaded. One that is missing loads as null.</summary>
public sealed class LoadService
{
    /// <summary>
    /// Each key stands for one load that AssetLibrary has yet to be told to release.
    /// </summary>
    readonly HashSet<string> _held = [];

    public async Task<string?> LoadStringAsync(string assetIdOrPath, AssetLoadType type) =>
        (await Load(assetIdOrPath, type, bytes => new TextAsset(assetIdOrPath, bytes)))?.Text;

    public async Task<byte[]?> LoadBytesAsync(string assetIdOrPath, AssetLoadType type) =>
        type == AssetLoadType.Remote ? null : (await Load(assetIdOrPath, type, bytes => new TextAsset(assetIdOrPath, bytes)))?.Bytes;

    public async Task<AudioClip?> LoadAudioClipAsync(string assetIdOrPath, AssetLoadType type) =>
        type == AssetLoadType.Remote ? null : await Load(assetIdOrPath, type, bytes => AudioClip.Decode(assetIdOrPath, bytes));

    public Task<Sprite?> LoadTextureAsync(string assetIdOrPath, AssetLoadType type) =>
        Load(assetIdOrPath, type, bytes => Sprite.Decode(assetIdOrPath, bytes));

    /// <summary>Lets go of every shipped asset loaded so far.</summary>
    public void ReleaseAssets()
    {
        foreach (var key in _held)
            AssetLibrary.Release(key);
        _held.Clear();
    }

    public void OnSceneLoadStart() => ReleaseAssets();

    async Task<T?> Load<T>(string key, AssetLoadType type, Func<byte[], T?> decode)
        where T : class
    {
        // Settled before the switch, which has no case for LatestLocal and would give null.
        if (type == AssetLoadType.LatestLocal)
            type = Service.Asset.HasPatchUpdate(key) ? AssetLoadType.Patch : AssetLoadType.Local;

        return type switch
        {
            AssetLoadType.Local => await LoadBuiltIn<T>(key),
            AssetLoadType.Patch => Read(Service.Asset.Patches),
            AssetLoadType.Remote => Read(Service.Asset.RemoteCache),
            _ => null,
        };

        T? Read(FileStore folder) => folder.Accepts(key) && folder.ReadBytes(key) is { } bytes ? decode(bytes) : null;
    }

    async Task<T?> LoadBuiltIn<T>(string key)
        where T : class
    {
        var asset = AssetLibrary.Contains(key) ? await AssetLibrary.LoadAsync<T>(key) : null;
        // A key already in the set was loaded before, so this load is released at once: three
        // loads of one key leave one outstanding, matching the single Release in ReleaseAssets.
        if (asset is not null && !_held.Add(key))
            AssetLibrary.Release(key);
        return asset;
    }
}
