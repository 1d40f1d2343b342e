using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>Lenient readers of a configuration row: any value may be written as text, and a null or empty one is absent.</summary>
public static class JObjectExtentions
{
    public static int GetInt32(this JsonObject row, string key, int fallback = 0) =>
        row.TextOf(key) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    /// <summary>Unlike the other readers, gives the fallback for a bad value too.</summary>
    public static long GetLong(this JsonObject row, string key, long fallback = 0) =>
        long.TryParse(row.TextOf(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(this JsonObject row, string key, float fallback = 0) =>
        row.TextOf(key) is { } text ? float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) : fallback;

    public static bool GetBool(this JsonObject row, string key, bool fallback = false) =>
        row.TextOf(key) is { } text ? bool.Parse(text) : fallback;

    public static string? GetString(this JsonObject row, string key, string? fallback = null) =>
        row.TryGetPropertyValue(key, out var value) ? AsText(value) : fallback;

    /// <summary>A text that is empty when absent.</summary>
    public static string GetText(this JsonObject row, string key) => row.TextOf(key) ?? "";

    /// <summary>A list or nested record, written in place or as JSON text inside a string.</summary>
    public static T GetT<T>(this JsonObject row, string key, T fallback) => row.TextOf(key) is { } text ? DataJson.Read<T>(text) : fallback;

    static string? TextOf(this JsonObject row, string key) => AsText(row[key]) is { Length: > 0 } text ? text : null;

    static string? AsText(JsonNode? value) =>
        value?.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value?.ToJsonString();
}
