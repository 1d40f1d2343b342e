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
    const string TempFolder = "TEMP";
    const string GroupKey = "adGroup";
    const string GroupEvent = "Vexu_AdConfig_Group";

    public static string URL => $"{NetworkConstant.AssetUrl}//";

    public static string REMOTE_PATH => URL + AD_CONFIG_PATH;

    /// <summary>Inside the folder of downloaded copies, whose troubles are not the player's.</summary>
    public static string LOCAL_PATH => Path.Join(FileStore.Data.Folder, "patch", AD_CONFIG_PATH);

    public static string LOCAL_TEMP_PATH => Path.Join(FileStore.Data.Folder, TempFolder);

    public static string REMOTE_ASSET_VERSION_URI => REMOTE_PATH + FileName(ASSET_VERSION_NAME);

    public static string LOCAL_ASSET_VERSION_URI => LOCAL_PATH + FileName(ASSET_VERSION_NAME);

    public static async Task Init()
    {
        // Its groups are assembled there from what the server gives again.
        SavingWatch.Replaceable(TempFolder);
        ClearLeftovers();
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

        AndroidAdConfigAccessor.INSTANCE.DoUpdateConfig(ReadTexts(LocalFolder(group)));
        Preferences.Set(GroupKey, group);
        EventMgr.INSTANCE.LogEvent(GroupEvent, $"{{'group':{group}}}");
    }

    public static async Task DoUseOriginConfig() => Preferences.Set(GroupKey, await GetLocalAdGroup());

    /// <summary>Whether the group is kept here, and can serve. One that cannot, from an earlier version, is fetched anew.</summary>
    static bool IsPresent(string group) =>
        CONFIG_NAME_LIST.SkipLast(1).All(name => FileStore.Data.Exists(Path.Join(LocalFolder(group), FileName(name))))
        && AdConfigAccessor.IsUsable(ReadTexts(LocalFolder(group)));

    static string LocalFolder(string group) => Path.Join(LOCAL_PATH, group, PlatformFolder);

    /// <summary>The four texts of a group's folder, each empty if its file is missing.</summary>
    static NativeAdConfig ReadTexts(string folder)
    {
        var texts = CONFIG_NAME_LIST.Select(name => FileStore.Data.ReadText(Path.Join(folder, FileName(name))) ?? "").ToList();
        return new NativeAdConfig
        {
            adCacheConfig = texts[0],
            adKeyConfig = texts[1],
            adSettingConfig = texts[2],
            adGroupConfig = texts[3],
        };
    }

    static string FileName(string name, FileTypeEnum type = FileTypeEnum.JSON) => type == FileTypeEnum.JSON ? name + JSON_SUFFIX : name;

    static void LogSeconds(string step, double start) =>
        AppLog.Info(FormattableString.Invariant($"AdHotFixManager, {step} after {Clock.Time - start:F2} s"));
}
