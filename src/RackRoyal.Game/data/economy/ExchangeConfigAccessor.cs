/*
 * Holds the exchange rows and finds a region's row by exact match, null if it has none; Init
 * creates the list, so it must run before either lookup.
 */
namespace RackRoyal.Game.Data;

/// <summary>The currencies of the regions.</summary>
public sealed class ExchangeConfigAccessor
{
    ConfigList<WithdrawalExchangeConfig> _configList = null!;

    public static ExchangeConfigAccessor INSTANCE => App.State<ExchangeConfigAccessor>();

    public IConfigList Init() => _configList = new("ExchangeConfig") { MayBeEmpty = true };

    public List<WithdrawalExchangeConfig> GetConfig() => _configList.All;

    public WithdrawalExchangeConfig? GetLocalConfig(string region) => GetConfig().Find(row => row.region == region);
}
