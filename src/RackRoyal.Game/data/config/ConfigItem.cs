/*
 * Loads one object through PatchableText and keeps the last one that loaded.
 */
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A configuration file that holds a single object.</summary>
public sealed class ConfigItem<T>(string name, string folder = Config.FOLDER) : IConfigList
    where T : ConfigModel, new()
{
    T? _item;

    public string AssetId { get; } = Config.GetAssetId(name, folder);

    /// <summary>
    /// Before the first successful load each call makes a new default object, so changes made to it
    /// are lost.
    /// </summary>
    public T Get() => _item ?? new T();

    public async Task<bool> Load()
    {
        var loaded = await PatchableText.Load(AssetId, text => Config.ParseRow<T>(DataJson.Read<JsonObject>(text)));
        // A failed load keeps the object already held.
        _item = loaded ?? _item;
        return loaded is not null;
    }
}
