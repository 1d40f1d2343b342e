namespace VexuSDK;

/// <summary>The four JSON texts that tell the kit which advertisements to load, and how.</summary>
public record NativeAdConfig
{
    public string adSettingConfig = "";
    public string adCacheConfig = "";
    public string adKeyConfig = "";
    public string adGroupConfig = "";
}
