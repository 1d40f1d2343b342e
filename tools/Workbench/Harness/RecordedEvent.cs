using System.Text.Json.Nodes;

namespace RackRoyal.Workbench.Harness;

/// <summary>An analytics event, as the kit wrote it down.</summary>
public sealed record RecordedEvent(string Name, JsonObject Payload)
{
    /// <summary>The keys of the payload, in the order they were sent.</summary>
    public IEnumerable<string> Keys => Payload.Select(member => member.Key);

    /// <summary>A member as plain text: <c>12</c>, <c>true</c>, or a string without its quotes.</summary>
    public string? this[string key] => Payload[key]?.ToString();
}
