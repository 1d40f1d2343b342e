using System.Text.Json;
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>The four texts that configure one platform's advertisement kit. They are only kept and handed on, never read.</summary>
/// <remarks>
/// The four are one set: the kit finds no placement in a set whose keys come from one version and whose settings come from
/// another, so a set is always taken whole from one source, and <see cref="IsUsable"/> is the one judge of whether it can serve.
/// </remarks>
public abstract class AdConfigAccessor(string folder)
{
    public readonly ConfigStringItem adKeyConfig = new("Pve_AdKeyConfig", folder, IsRowList);
    public readonly ConfigStringItem adSettingConfig = new("Pve_AdSettingConfig", folder, IsRowList);
    public readonly ConfigStringItem adGroupConfig = new("Pve_AdGroupConfig", folder, IsRowList);
    public readonly ConfigStringItem adCacheConfig = new("Pve_AdCacheConfig", folder, IsRowList);

    ConfigStringItem[] Items => [adKeyConfig, adSettingConfig, adGroupConfig, adCacheConfig];

    /// <summary>The four items by asset id.</summary>
    public Dictionary<string, IConfigList> Init() => Items.ToDictionary(item => item.AssetId, IConfigList (item) => item);

    public virtual Task NativeInit() => LoadLocalConfig();

    /// <summary>Takes the downloaded copies if together they can serve, else the shipped texts; a missing text stays empty.</summary>
    /// <remarks>An item without a downloaded copy newer than its shipped one counts as missing from the downloaded set.</remarks>
    public async Task LoadLocalConfig()
    {
        if (Items.Any(item => Service.Asset.HasPatchUpdate(item.AssetId)))
        {
            var downloaded = await ReadSet(DownloadedCopy);
            if (IsUsable(downloaded))
            {
                Take(downloaded);
                return;
            }

            AppLog.Warning($"AdConfigAccessor, the downloaded copies in {folder} are not a whole set of rows; the shipped set serves");
        }

        Take(await ReadSet(item => item.Read(AssetLoadType.Local)));
    }

    /// <summary>Whether a set can serve: it has keys, settings and caching, and each of its texts is rows for the kit.</summary>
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

        AppLog.Info($"AdConfigAccessor, DoUpdateConfig {config}");
        Take(config);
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

    static Task<string?> DownloadedCopy(ConfigStringItem item) =>
        Service.Asset.HasPatchUpdate(item.AssetId) ? item.Read(AssetLoadType.Patch) : Task.FromResult<string?>(null);

    async Task<NativeAdConfig> ReadSet(Func<ConfigStringItem, Task<string?>> read) => new()
    {
        adKeyConfig = await read(adKeyConfig) ?? "",
        adSettingConfig = await read(adSettingConfig) ?? "",
        adGroupConfig = await read(adGroupConfig) ?? "",
        adCacheConfig = await read(adCacheConfig) ?? "",
    };

    void Take(NativeAdConfig config)
    {
        adKeyConfig.jsonStr = config.adKeyConfig;
        adSettingConfig.jsonStr = config.adSettingConfig;
        adGroupConfig.jsonStr = config.adGroupConfig;
        adCacheConfig.jsonStr = config.adCacheConfig;
    }
}
