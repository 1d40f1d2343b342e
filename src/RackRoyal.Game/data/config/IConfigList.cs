namespace RackRoyal.Game.Data;

/// <summary>A configuration table that can be loaded, and loaded again after a patch.</summary>
public interface IConfigList
{
    string AssetId { get; }

    /// <returns>False if there was nothing to load; what was held before then stays.</returns>
    Task<bool> Load();
}
