using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace VexuSDK;

/// <summary>JSON of public fields and properties, by name, with enumerations as numbers.</summary>
public sealed class FullJsonUtil : IJsonConvert
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static FullJsonUtil INSTANCE { get; } = new();

    public T? ToObject<T>(string content) => JsonSerializer.Deserialize<T>(content, Options);

    public string ToString<T>(T obj) => JsonSerializer.Serialize<object?>(obj, Options);
}
