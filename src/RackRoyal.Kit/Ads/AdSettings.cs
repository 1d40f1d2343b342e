namespace RackRoyal.Kit.Ads;

/// <summary>Reads the four advertisement texts.</summary>
/// <remarks>
/// Each is an array of rows with an <c>id</c>. A setting row enables a placement and names its cache; the cache gives the kind and
/// lists the keys it loads from; the group row of the cache's id, which may be missing, gives the times.
/// </remarks>
static class AdSettings
{
    const double DefaultSeconds = 1;

    /// <summary>The placements that are enabled and have a source.</summary>
    public static List<Placement> Read(string json)
    {
        var texts = JsonNode.Parse(json);
        var (caches, keys, groups) = (Rows(texts, "adCacheConfig"), Rows(texts, "adKeyConfig"), Rows(texts, "adGroupConfig"));
        return
        [
            .. from setting in Rows(texts, "adSettingConfig").Values
               where Flag(setting, "isEnabled")
               join cache in caches.Values on Text(setting, "cacheGroup") equals Text(cache, "id")
               let source = Text(cache, "keys").Split(',', StringSplitOptions.TrimEntries).FirstOrDefault(keys.ContainsKey)
               where source is not null
               let times = groups.GetValueOrDefault(Text(cache, "id"))
               select new Placement(
                   Text(setting, "id"),
                   Text(cache, "type"),
                   Text(keys[source], "key"),
                   Flag(cache, "isAutoLoad"),
                   Seconds(times, "loadSeconds"),
                   Seconds(times, "reloadSeconds"),
                   Flag(times, "isHighPrice")),
        ];
    }

    static Dictionary<string, JsonObject> Rows(JsonNode? texts, string name)
    {
        try
        {
            var rows = Text(texts, name) is { Length: > 0 } text
                ? JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonArray
                : null;
            return (rows ?? []).OfType<JsonObject>().DistinctBy(row => Text(row, "id")).ToDictionary(row => Text(row, "id"));
        }
        catch (JsonException error)
        {
            AppLog.Warning($"DesktopKit, {name} is not JSON: {error.Message}");
            return [];
        }
    }

    static string Text(JsonNode? row, string field) => row?[field]?.ToString() ?? "";

    static bool Flag(JsonNode? row, string field) => Text(row, field).ToUpperInvariant() is "TRUE" or "1";

    static double Seconds(JsonNode? row, string field) =>
        double.TryParse(Text(row, field), CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0 and <= int.MaxValue
            ? seconds
            : DefaultSeconds;
}
