using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace VexuSDK;

/// <summary>JSON of public fields alone.</summary>
public sealed class EngineJsonUtil : IJsonConvert
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver().WithAddedModifier(DropProperties),
    };

    public static EngineJsonUtil INSTANCE { get; } = new();

    public T? ToObject<T>(string content) => JsonSerializer.Deserialize<T>(content, Options);

    public string ToString<T>(T obj) => JsonSerializer.Serialize<object?>(obj, Options);

    static void DropProperties(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.AttributeProvider is PropertyInfo).ToList())
            type.Properties.Remove(member);
    }
}
