namespace RackRoyal.Game.Data;

/// <summary>Reads a shipped text.</summary>
static class PatchableText
{
    /// <returns>Null if there is no text.</returns>
    public static async Task<T?> Load<T>(string assetId, Func<string, T> parse)
        where T : class => await AssetLibrary.LoadAsync<TextAsset>(assetId) is { Text: [_, ..] text } ? parse(text) : null;
}
