namespace RackRoyal.Game.Core;

/// <summary>Runs the resource loader's routines, across scene loads.</summary>
public sealed class ResMgr : Component
{
    public static ResMgr Instance => Singleton.Kept<ResMgr>();
}
