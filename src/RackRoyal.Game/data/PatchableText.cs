using System.Text.Json;

namespace RackRoyal.Game.Data;

/// <summary>Reads a shipped text that the server may have replaced, without letting a bad download stop the game.</summary>
static class PatchableText
{
    /// <summary>
    /// Parses the newest local copy. A downloaded copy that does not parse, or that <paramref name="parse"/> finds of no use, would
    /// fail in the same way every time it is read: it is set aside for good, and the built-in copy serves from then on.
    /// </summary>
    /// <returns>Null if there is no text.</returns>
    public static async Task<T?> Load<T>(string assetId, Func<string, T> parse)
        where T : class
    {
        if (Service.Asset.HasPatchUpdate(assetId) && await LoadPatch(assetId, parse) is { } patched)
            return patched;

        var text = await Service.Loader.LoadStringAsync(assetId, AssetLoadType.Local);
        return string.IsNullOrEmpty(text) ? null : parse(text);
    }

    /// <summary>Parses the downloaded copy; null, with a warning, if it is of no use.</summary>
    static async Task<T?> LoadPatch<T>(string assetId, Func<string, T> parse)
        where T : class
    {
        try
        {
            var text = await Service.Loader.LoadStringAsync(assetId, AssetLoadType.LatestLocal);
            return parse(text ?? throw new JsonException("The file is missing."));
        }
        catch (Exception error) when (DataJson.IsParseError(error) || error is UnusableAssetException)
        {
            if (!Service.Asset.SetAside(assetId, error.Message))
                AppLog.Warning($"The downloaded copy of {assetId} is ignored: {error.Message}");
            return null;
        }
    }
}
