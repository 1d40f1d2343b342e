using System.Text.Json;

namespace Framework.Utilities;

/// <summary>Plain records as JSON; an array is stored inside an object, as its member "items".</summary>
public static class JsonUtils
{
    static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    static readonly JsonSerializerOptions Pretty = new(Compact) { WriteIndented = true };

    public static string ArrayToJsonString<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T> { items = array }, prettyPrint ? Pretty : Compact);

    /// <exception cref="JsonException">The text is not such an object.</exception>
    public static T[] FromJsonString<T>(string json) => FromJson<Wrapper<T>>(json)?.items ?? [];

    /// <summary>Reads a bare array.</summary>
    public static T[] ArrayFromJson<T>(string json) => FromJson<T[]>(json) ?? [];

    /// <summary>Reads a record by the names of its public fields.</summary>
    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json.AsSpan().TrimStart('\uFEFF'), Compact);

    public sealed class Wrapper<T>
    {
        public T[]? items;
    }
}
