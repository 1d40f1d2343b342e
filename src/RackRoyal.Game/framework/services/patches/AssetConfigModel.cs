namespace Framework.Models.Asset;

/// <summary>A manifest: the versions of a set of assets.</summary>
public sealed class AssetConfigModel
{
    public long vers;
    public long lastupdate;
    public AssetItemConfig?[]? items;
}
