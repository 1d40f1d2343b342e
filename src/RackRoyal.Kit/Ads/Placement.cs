namespace RackRoyal.Kit.Ads;

/// <summary>How one enabled placement is filled.</summary>
/// <param name="Unit">The key of the source that fills it.</param>
/// <param name="LoadSeconds">The time that its first advertisement takes to load.</param>
/// <param name="ReloadSeconds">The time that each later one takes.</param>
sealed record Placement(
    string Id, string Kind, string Unit, bool LoadsByItself, double LoadSeconds, double ReloadSeconds, bool IsHighPrice);
