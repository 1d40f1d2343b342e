namespace RackRoyal.Kit;

/// <summary>The files that the kit keeps in the data folder.</summary>
public static class KitFiles
{
    /// <summary>The analytics events, one JSON object to a line.</summary>
    public const string Events = "kit/events.jsonl";

    /// <summary>The attribution events, one JSON object to a line.</summary>
    public const string Attribution = "kit/attribution.jsonl";

    /// <summary>The user's properties and ids, as one JSON object.</summary>
    public const string User = "kit/user.json";

    /// <summary>
    /// The entries of a journal, such as <see cref="Events"/>, oldest first. A line that is not a whole entry, as a kill in the
    /// middle of its write leaves it, is passed over.
    /// </summary>
    public static IEnumerable<JsonObject> Entries(FileStore files, string journal)
    {
        foreach (var line in (files.ReadText(journal) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Entry(line) is { } entry)
                yield return entry;
        }
    }

    static JsonObject? Entry(string line)
    {
        try
        {
            return JsonNode.Parse(line) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
