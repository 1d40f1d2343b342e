namespace RackRoyal.Game.Data;

/// <summary>A configuration file that is kept as text, for someone else to read.</summary>
public sealed class ConfigStringItem(string name, string folder = Config.FOLDER) : IConfigList
{
    public string jsonStr = "";

    public string AssetId { get; } = Config.GetAssetId(name, folder);

    public string Get() => jsonStr;

    public async Task<bool> Load()
    {
        var text = await Service.Loader.LoadStringAsync(AssetId, AssetLoadType.LatestLocal);
        jsonStr = text ?? jsonStr;
        return text is not null;
    }
}
