namespace RackRoyal.Kit.Analytics;

/// <summary>Records attribution events by their tokens.</summary>
sealed class AttributionClient(Journal journal)
{
    public void TrackEvent(string token) => journal.Append(new() { ["token"] = token, ["time"] = Clock.Wall.GetUtcNow() });
}
