namespace RackRoyal.Game.Core;

/// <summary>How far a resource's load has come.</summary>
public enum ResLoadState
{
    WAITING,
    LOADING,
    READY,
}
