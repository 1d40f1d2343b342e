using System.Text.Json;
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>The four texts that configure one platform's advertisement kit. They are only kept and handed on, never read.</summary>
public abstract class AdConfigAccessor(string folder)
{
    public readonly ConfigStringItem adKeyConfig = new("Pve_AdKeyConfig", folder);
    public readonly ConfigStringItem adSettingConfig = new("Pve_AdSettingConfig", folder);
    public readonly ConfigStringItem adGroupConfig = new("Pve_AdGroupConfig", folder);
    public readonly ConfigStringItem adCacheConfig = new("Pve_AdCacheConfig", folder);

    ConfigStringItem[] Items => [adKeyConfig, adSettingConfig, adGroupConfig, adCacheConfig];

    /// <summary>The four items by asset id.</summary>
    public Dictionary<string, IConfigList> Init() => Items.ToDictionary(item => item.AssetId, IConfigList (item) => item);

    public virtual Task NativeInit() => LoadLocalConfig();

    /// <summary>Loads the shipped texts; one that is missing stays empty.</summary>
    public async Task LoadLocalConfig()
    {
        foreach (var item in Items)
            await item.Load();
    }

    /// <summary>Whether a downloaded set can serve: it has keys, settings and caching, and each of its texts is rows for the kit.</summary>
    /// <remarks>A set is taken or refused whole, because the kit finds no placement in a set that is partly unreadable.</remarks>
    public static bool IsUsable(NativeAdConfig config) =>
        config is { adKeyConfig.Length: > 0, adSettingConfig.Length: > 0, adCacheConfig.Length: > 0 }
        && IsRowList(config.adKeyConfig) && IsRowList(config.adSettingConfig) && IsRowList(config.adCacheConfig)
        && (config.adGroupConfig.Length == 0 || IsRowList(config.adGroupConfig));

    /// <summary>Takes a downloaded set, unless it cannot serve; the texts in force stay then.</summary>
    public void DoUpdateConfig(NativeAdConfig config)
    {
        if (!IsUsable(config))
        {
            AppLog.Warning("AdConfigAccessor, refused a downloaded set that is not whole or not JSON rows");
            return;
        }

        AppLog.Warning($"AdConfigAccessor, DoUpdateConfig {config}");
        adKeyConfig.jsonStr = config.adKeyConfig;
        adSettingConfig.jsonStr = config.adSettingConfig;
        adGroupConfig.jsonStr = config.adGroupConfig;
        adCacheConfig.jsonStr = config.adCacheConfig;
    }

    public NativeAdConfig GetAdConfig() => new()
    {
        adKeyConfig = GetAdKeyConfig(),
        adSettingConfig = GetAdSettingConfig(),
        adGroupConfig = GetAdGroupConfig(),
        adCacheConfig = GetAdCacheConfig(),
    };

    public string GetAdKeyConfig() => adKeyConfig.Get();

    public string GetAdSettingConfig() => adSettingConfig.Get();

    public string GetAdGroupConfig() => adGroupConfig.Get();

    public string GetAdCacheConfig() => adCacheConfig.Get();

    static bool IsRowList(string text)
    {
        try
        {
            return JsonNode.Parse(text) is JsonArray rows && rows.All(row => row is JsonObject);
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
