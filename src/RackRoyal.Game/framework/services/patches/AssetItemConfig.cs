namespace Framework.Models.Asset;

/// <summary>An asset's key and version in a manifest.</summary>
public sealed class AssetItemConfig
{
    public string path = "";
    public long version;
}
