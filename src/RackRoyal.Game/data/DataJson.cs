using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace RackRoyal.Game.Data;

/// <summary>The JSON of saves, maps and configuration values: compact, keyed by field name, enumerations as numbers.</summary>
public static class DataJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver().WithAddedModifier(SkipHarmlessNulls),
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>, or has null where a list or map must be.</exception>
    public static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds null.");

    /// <summary>Whether an error says that a text, or a value in it, is malformed.</summary>
    public static bool IsParseError(Exception error) => error is JsonException or FormatException or OverflowException or ArgumentException;

    // A null text or nested record is not worth losing a whole file for: the member keeps the value it starts with.
    static void SkipHarmlessNulls(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            var isCollection = member.PropertyType.IsAssignableTo(typeof(ICollection));
            if (member.Set is not { } set || member.PropertyType.IsValueType || (isCollection && !member.IsSetNullable))
                continue;

            member.IsSetNullable = true;
            member.Set = (record, value) =>
            {
                if (value is not null)
                    set(record, value);
            };
        }
    }
}
