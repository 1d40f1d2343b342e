namespace RackRoyal.Game.Data;

/// <summary>
/// A map or table that reads well but cannot serve as it stands; the message says why. A downloaded copy with such a fault is set
/// aside for good, and the copy the game came with serves.
/// </summary>
/// <param name="assetId">The asset whose fault it is, where the code that finds the fault knows it; the loader knows the rest.</param>
public class UnusableAssetException(string reason, string? assetId = null) : Exception(reason)
{
    public string? AssetId { get; } = assetId;
}
