namespace RackRoyal.Game.Flow;

/// <summary>How a pooled sprite's asset is loaded.</summary>
public enum ResourceLoadType
{
    RESOURCES_SYNC = 0,
    RESOURCES_ASYNC = 1,
    ADDRESSABLE_ASYNC = 2,
}
