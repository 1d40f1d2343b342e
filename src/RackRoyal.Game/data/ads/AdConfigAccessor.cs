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

    /// <summary>Takes a downloaded set, unless it lacks the keys, the settings or the caching.</summary>
    public void DoUpdateConfig(NativeAdConfig config)
    {
        if (config is not { adKeyConfig.Length: > 0, adSettingConfig.Length: > 0, adCacheConfig.Length: > 0 })
            return;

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
}
