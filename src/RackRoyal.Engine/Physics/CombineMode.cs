namespace RackRoyal.Engine.Physics;

/// <summary>How the values of two touching materials become one; where their modes differ, the later in this list holds.</summary>
public enum CombineMode
{
    Average,
    Minimum,
    Maximum,
}
