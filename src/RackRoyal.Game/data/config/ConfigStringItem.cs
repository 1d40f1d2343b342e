using System.Text.Json;

namespace RackRoyal.Game.Data;

/// <summary>A configuration file that is kept as text, for someone else to read. Its owner says which texts can serve.</summary>
/// <remarks>
/// An owner whose files only serve together, such as the advertisement kit's four, reads them with <see cref="Read"/> and
/// judges them as one set; <see cref="Load"/> is for a file that serves alone.
/// </remarks>
public sealed class ConfigStringItem(string name, string folder, Func<string, bool> accepts) : IConfigList
{
    public string jsonStr = "";

    public string AssetId { get; } = Config.GetAssetId(name, folder);

    public string Get() => jsonStr;

    /// <summary>Takes the newest local copy that its owner accepts; if none is, the text in force stays.</summary>
    public async Task<bool> Load()
    {
        var text = await PatchableText.Load(AssetId, Accepted);
        jsonStr = text ?? jsonStr;
        return text is not null;
    }

    /// <summary>The text of one copy as it is, or null if there is none.</summary>
    public Task<string?> Read(AssetLoadType type) => Service.Loader.LoadStringAsync(AssetId, type);

    string Accepted(string text) => accepts(text) ? text : throw new JsonException("The text is not one that can serve.");
}
