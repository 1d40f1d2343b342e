using System.Text.RegularExpressions;

namespace RackRoyal.Kit.Analytics;

/// <summary>Reads the objects that analytics calls pass as text.</summary>
static partial class Payload
{
    /// <summary>One member in single quotes or none, as in <c>{'group':Name}</c>.</summary>
    [GeneratedRegex(@"^\{'(?<key>\w+)':'?(?<value>.*?)'?\}$")]
    private static partial Regex LooseMember { get; }

    /// <summary>The object that a text stands for; a text that stands for none is kept as the member <c>text</c>.</summary>
    public static JsonObject Parse(string text)
    {
        if (LooseMember.Match(text) is { Success: true, Groups: var member })
            return new() { [member["key"].Value] = member["value"].Value };

        try
        {
            return JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject ?? Verbatim(text);
        }
        catch (JsonException)
        {
            return Verbatim(text);
        }
    }

    static JsonObject Verbatim(string text) => new() { ["text"] = text };
}
