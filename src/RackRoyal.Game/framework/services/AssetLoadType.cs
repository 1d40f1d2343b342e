namespace Framework.Services;

/// <summary>Which copy of an asset to read.</summary>
public enum AssetLoadType
{
    /// <summary>The one shipped with the game.</summary>
    Local = 0,

    /// <summary>The downloaded one.</summary>
    Patch = 1,

    /// <summary>The cached manifests of the server.</summary>
    Remote = 2,

    /// <summary>The downloaded one if it is newer, else the shipped one.</summary>
    LatestLocal = 3,
}
