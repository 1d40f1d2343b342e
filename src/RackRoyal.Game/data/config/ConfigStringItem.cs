using System.Text.Json;

namespace RackRoyal.Game.Data;

/// <summary>A configuration file that is kept as text, for someone else to read. A downloaded copy that is not JSON is not taken.</summary>
public sealed class ConfigStringItem(string name, string folder = Config.FOLDER) : IConfigList
{
    public string jsonStr = "";

    public string AssetId { get; } = Config.GetAssetId(name, folder);

    public string Get() => jsonStr;

    public async Task<bool> Load()
    {
        var text = await PatchableText.Load(AssetId, CheckedJson);
        jsonStr = text ?? jsonStr;
        return text is not null;
    }

    static string CheckedJson(string text)
    {
        using var parsed = JsonDocument.Parse(text);
        return text;
    }
}
