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
}
