namespace CueSolo.NativeCore;

/// <summary>Replaces the shipped advertisement settings with the group that the game's web server names for this build.</summary>
/// <remarks>A group is downloaded once, and used from the data folder from then on.</remarks>
public static partial class AdHotFixManager
{
    public const string ASSET_VERSION_NAME = "ad-asset-version-google";
    public const string JSON_SUFFIX = ".json";
    public const string AD_CONFIG_PATH = "assets/adConfig/";

    /// <summary>The files of a group. The kit can do without the last.</summary>
    public static readonly IReadOnlyList<string> CONFIG_NAME_LIST =
        ["Pve_AdCacheConfig", "Pve_AdKeyConfig", "Pve_AdSettingConfig", "Pve_AdGroupConfig"];

    const string PlatformFolder = "Android";
    const string GroupKey = "adGroup";
    const string GroupEvent = "Vexu_AdConfig_Group";

    public static string URL => $"{NetworkConstant.AssetUrl}//";

    public static string REMOTE_PATH => URL + AD_CONFIG_PATH;

    public static string LOCAL_PATH => Path.Join(FileStore.Data.Folder, "patch", AD_CONFIG_PATH);

    public static string LOCAL_TEMP_PATH => Path.Join(FileStore.Data.Folder, "TEMP");

    public static string REMOTE_ASSET_VERSION_URI => REMOTE_PATH + FileName(ASSET_VERSION_NAME);

    public static string LOCAL_ASSET_VERSION_URI => LOCAL_PATH + FileName(ASSET_VERSION_NAME);

    public static async Task Init()
    {
        if (App.Current.Host.Options.Server is not null)
            await DoConfigUpdate();
        await LoadConfig();
    }

    public static async Task LoadConfig()
    {
        var start = Clock.Time;
        await DoUseAdConfig(await GetCurrentAdGroup());
        LogSeconds("LoadConfig", start);
    }

    public static async Task DoUseAdConfig(string group)
    {
        if (!IsPresent(group))
        {
            EventMgr.INSTANCE.LogEvent(GroupEvent, "{'group':'AdConfig0'}");
            await DoUseOriginConfig();
            return;
        }

        var texts = CONFIG_NAME_LIST.Select(name => FileStore.Data.ReadText(LocalFile(group, name)) ?? "").ToList();
        AndroidAdConfigAccessor.INSTANCE.DoUpdateConfig(
            new NativeAdConfig { adCacheConfig = texts[0], adKeyConfig = texts[1], adSettingConfig = texts[2], adGroupConfig = texts[3] });
        Preferences.Set(GroupKey, group);
        EventMgr.INSTANCE.LogEvent(GroupEvent, $"{{'group':{group}}}");
    }

    public static async Task DoUseOriginConfig() => Preferences.Set(GroupKey, await GetLocalAdGroup());

    static bool IsPresent(string group) => CONFIG_NAME_LIST.SkipLast(1).All(name => FileStore.Data.Exists(LocalFile(group, name)));

    static string LocalFolder(string group) => Path.Join(LOCAL_PATH, group, PlatformFolder);

    static string LocalFile(string group, string name) => Path.Join(LocalFolder(group), FileName(name));

    static string FileName(string name, FileTypeEnum type = FileTypeEnum.JSON) => type == FileTypeEnum.JSON ? name + JSON_SUFFIX : name;

    static void LogSeconds(string step, double start) =>
        AppLog.Warning(FormattableString.Invariant($"AdHotFixManager, {step} after {Clock.Time - start:F2} s"));
}
