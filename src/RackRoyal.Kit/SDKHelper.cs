using RackRoyal.Kit.Ads;

namespace RackRoyal.Kit;

/// <summary>Takes the kit's settings.</summary>
sealed class SDKHelper
{
    /// <summary>The placements that the advertisement side starts with.</summary>
    internal IReadOnlyList<Placement> Placements { get; private set; } = [];

    // The settings may hold keys, so no more than the name is logged.
    public void Init(string settings) => AppLog.Info($"DesktopKit, started for {JsonNode.Parse(settings)?["APP_NAME"]}");

    public void SetAdConfig(string texts) => Placements = AdSettings.Read(texts);
}
