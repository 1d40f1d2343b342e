using System.Text.RegularExpressions;

namespace CueSolo.NativeCore;

public static partial class AdHotFixManager
{
    /// <summary>One plain folder name, or none. A group's name becomes part of paths and addresses.</summary>
    [GeneratedRegex(@"\A(?!.{101})([\w-]+([. ][\w-]+)*)?\z")]
    private static partial Regex PlainName { get; }

    public static string GetUseGroup(IEnumerable<AdVersionConfig?> list) =>
        list.FirstOrDefault(row => row?.versionCode == GameConstant.VERSION_CODE)?.configPath ?? "";

    public static async Task<string> GetCurrentAdGroup() => GetUseGroup(await LoadAssetVersion());

    public static async Task<string> GetLocalAdGroup() => GetUseGroup(await LoadOriginAssetVersion());

    /// <summary>Fetches the version list. One that does not come, or is of no use, leaves the earlier one in place.</summary>
    public static async Task DoAssetVersionUpdate()
    {
        if (await GetRemoteByte(REMOTE_ASSET_VERSION_URI) is { } bytes && ParseVersions(new TextAsset("", bytes).Text) is not null)
            FileStore.Data.WriteBytes(LOCAL_ASSET_VERSION_URI, bytes);
    }

    /// <summary>The downloaded version list, or else the shipped one.</summary>
    public static async Task<List<AdVersionConfig?>> LoadAssetVersion()
    {
        if (ParseVersions(FileStore.Data.ReadText(LOCAL_ASSET_VERSION_URI)) is { } downloaded)
            return downloaded;

        FileStore.Data.Delete(LOCAL_ASSET_VERSION_URI);
        return await LoadOriginAssetVersion();
    }

    public static async Task<List<AdVersionConfig?>> LoadOriginAssetVersion() =>
        ParseVersions((await AssetLibrary.LoadAsync<TextAsset>(Service.Asset.GetLocalConfigUri(ASSET_VERSION_NAME)))?.Text) ?? [];

    static List<AdVersionConfig?>? ParseVersions(string? text)
    {
        var list = JsonUtil.ToObject<List<AdVersionConfig?>>(text);
        if (list is null || PlainName.IsMatch(GetUseGroup(list)))
            return list;

        AppLog.Warning($"AdHotFixManager, refused the group name {JsonUtil.ToString(GetUseGroup(list))}");
        return null;
    }
}
