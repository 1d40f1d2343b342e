/*
 * Holds the flip card rows; the list stays null until InitCardConfig has run, so GetAllConfig
 * throws if called earlier.
 */
namespace RackRoyal.Game.Data;

/// <summary>The rewards behind the flip cards.</summary>
public sealed class FlipCardConfigAccessor
{
    ConfigList<FlipCardConfig> _configList = null!;

    public static FlipCardConfigAccessor INSTANCE => App.State<FlipCardConfigAccessor>();

    public IConfigList InitCardConfig() => _configList = new("CardRewardConfig");

    public List<FlipCardConfig> GetAllConfig() => _configList.All;
}
