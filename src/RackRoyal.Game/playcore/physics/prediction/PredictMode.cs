namespace RackRoyal.Game.Physics;

/// <summary>How much of a shot is shown while it is aimed: nothing, its first contact, or the tracks of the whole shot.</summary>
public enum PredictMode
{
    None = 0,
    Simple = 1,
    RealSimulate = 2,
}
