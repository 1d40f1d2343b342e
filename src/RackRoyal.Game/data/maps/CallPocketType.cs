namespace RackRoyal.Game.Data;

/// <summary>Which pots need a called pocket.</summary>
public enum CallPocketType
{
    None = 0,
    Ball8Only = 1,
    All = 2,
}
