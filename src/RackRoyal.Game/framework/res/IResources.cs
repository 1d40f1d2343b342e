namespace RackRoyal.Game.Core;

/// <summary>A shipped asset that is loaded by its path.</summary>
public interface IResources
{
    string path { get; }

    /// <summary>Null until it is loaded.</summary>
    object? asset { get; }

    ResLoadState resLoadState { get; }
}
