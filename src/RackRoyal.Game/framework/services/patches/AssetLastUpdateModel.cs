namespace Framework.Models.Asset;

/// <summary>The server's version file: a stamp that grows whenever its assets change.</summary>
public sealed class AssetLastUpdateModel
{
    public long asset_last_update;
}
