using System.Text.Json;

namespace RackRoyal.Engine.Storage;

/// <summary>Named values kept in memory and written to one JSON file by <see cref="Sync"/>. A damaged file counts as empty.</summary>
public sealed class KeyValueFile(FileStore store, string name)
{
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    readonly Dictionary<string, JsonElement> _values = Read(store, name);
    readonly LastingFailure _writing = new($"KeyValueFile, could not write {name}", $"KeyValueFile, {name} written again");
    bool _changed;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The stored value, or <paramref name="fallback"/> if there is none of that type.</summary>
    public T Load<T>(string key, T fallback)
    {
        try
        {
            return _values.TryGetValue(key, out var stored) ? stored.Deserialize<T>(Json) ?? fallback : fallback;
        }
        catch (JsonException)
        {
            return fallback;
        }
    }

    public void Save<T>(string key, T value) => (_values[key], _changed) = (JsonSerializer.SerializeToElement(value, Json), true);

    public void Delete(string key) => _changed |= _values.Remove(key);

    /// <summary>
    /// Writes the file if anything changed; a write that fails is tried again by the next call. The log hears when writing
    /// begins to fail and when it works again, not of every try.
    /// </summary>
    public void Sync()
    {
        try
        {
            if (_changed)
                store.WriteText(name, JsonSerializer.Serialize(_values, Json));
            _changed = false;
            _writing.Worked();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _writing.Failed(error.Message);
        }
    }

    static Dictionary<string, JsonElement> Read(FileStore store, string name)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(store.ReadText(name) ?? "{}") ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            AppLog.Warning($"KeyValueFile, could not read {name}: {error.Message}");
            return [];
        }
    }
}
