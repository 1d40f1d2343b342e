/*
 * Looks up each wheel's segments by row id, 1 for the free wheel and 2 for the other. Init must
 * run first; a missing row gives null, not an empty list.
 */
namespace RackRoyal.Game.Data;

/// <summary>The segments of the free wheel and of the gold one.</summary>
public sealed class LuckySpinConfigAccessor
{
    const int FreeWheelId = 1;
    const int AdWheelId = 2;

    ConfigList<LuckySpinConfigModel> _configList = null!;

    public static LuckySpinConfigAccessor INSTANCE => App.State<LuckySpinConfigAccessor>();

    public IConfigList Init() => _configList = new("LuckyWheelConfig") { NeededIds = [FreeWheelId, AdWheelId] };

    public List<SpinItemModel>? GetFreeSpinConfig() => _configList.Get(FreeWheelId)?.SpinItemModel;

    public List<SpinItemModel>? GetAdSpinConfig() => _configList.Get(AdWheelId)?.SpinItemModel;
}
