using System.Text.Json.Serialization;

namespace Framework.Models.Asset;

/// <summary>An asset's key and version in a manifest.</summary>
public sealed class AssetItemConfig
{
    public string path = "";
    public long version;

    /// <summary>Whether the downloaded copy of this version was found of no use, and is no longer used nor fetched again.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool setAside;
}
