using System.Collections.Concurrent;

namespace RackRoyal.Engine.Assets;

/// <summary>Hands out the game's assets by key and by label: the files of <see cref="FileAssets"/>, and what is marked in code.</summary>
public static class AssetLibrary
{
    static readonly ConcurrentDictionary<string, FileAssets> Folders = new();

    public static IEnumerable<string> Keys => Own.Code.Recipes.Keys.Concat(Own.Files.Loaders.Keys);

    static State Own => App.State<State>();

    public static bool Contains(string key) => Own.Code.Recipes.ContainsKey(key) || Own.Files.Loaders.ContainsKey(key);

    /// <summary>Whether a load of that key has not been released yet.</summary>
    public static bool IsHeld(string key) => Own.Holds.ContainsKey(key);

    /// <summary>The asset at once, without holding it; null if the key is unknown or of another kind.</summary>
    public static T? Find<T>(string key)
        where T : class
    {
        var state = Own;
        if (!state.Loaded.TryGetValue(key, out var asset))
        {
            asset = state.Code.Recipes.GetValueOrDefault(key)?.Make() ?? state.Files.Loaders.GetValueOrDefault(key)?.Invoke();
            if (asset is not null)
                state.Loaded[key] = asset;
        }

        return asset as T;
    }

    /// <summary>An asset that must exist.</summary>
    public static T Get<T>(string key)
        where T : class => Find<T>(key) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} under the asset key {key}.");

    /// <summary>Loads an asset and holds it until <see cref="Release"/>; null if there is none. One not held yet takes a frame.</summary>
    public static async Task<T?> LoadAsync<T>(string key)
        where T : class
    {
        if (!IsHeld(key))
            await Wait.NextFrame();
        return Hold<T>(key);
    }

    /// <summary>Loads and holds every asset that carries <paramref name="label"/>.</summary>
    public static async Task<IReadOnlyList<T>> LoadLabelAsync<T>(string label)
        where T : class
    {
        await Wait.NextFrame();
        var labelled = Own.Code.Recipes.Values.Where(recipe => recipe.Mark.Labels.Contains(label));
        return [.. labelled.Select(recipe => Hold<T>(recipe.Key)).OfType<T>()];
    }

    /// <summary>Builds the template of that key under <paramref name="parent"/>, or in the active scene; null if there is none.</summary>
    public static async Task<SceneObject?> InstantiateAsync(string key, INode? parent = null)
    {
        var template = await LoadAsync<Template>(key);
        return parent is { IsDestroyed: true } ? throw new OwnerGoneException() : template?.Instantiate(parent);
    }

    public static void Release(string key)
    {
        var holds = Own.Holds;
        if (holds.TryGetValue(key, out var count) && (holds[key] = count - 1) == 0)
            holds.Remove(key);
    }

    /// <summary>Forgets what nobody holds. Sprites stay: they are small, and their pixels are the renderer's to drop.</summary>
    public static void UnloadUnused()
    {
        foreach (var key in Own.Loaded.Keys)
            Unload(key);
    }

    /// <summary>Does what <see cref="UnloadUnused"/> does, for one key.</summary>
    public static void Unload(string key)
    {
        if (Own.Loaded.GetValueOrDefault(key) is not Sprite && !IsHeld(key))
            Own.Loaded.Remove(key);
    }

    /// <summary>Loads an asset at once and holds it until <see cref="Release"/>; null if there is none.</summary>
    public static T? Hold<T>(string key)
        where T : class
    {
        var asset = Find<T>(key);
        if (asset is not null)
            Own.Holds[key] = Own.Holds.GetValueOrDefault(key) + 1;
        return asset;
    }

    sealed class State
    {
        public readonly CodeAssets Code = CodeAssets.Of(App.Current.Host.Definition.Content);
        public readonly FileAssets Files = Folders.GetOrAdd(App.Current.Host.Options.AssetFolder, static folder => new FileAssets(folder));
        public readonly Dictionary<string, object> Loaded = [];
        public readonly Dictionary<string, int> Holds = [];
    }
}
