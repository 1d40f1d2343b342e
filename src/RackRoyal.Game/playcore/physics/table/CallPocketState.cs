namespace RackRoyal.Game.Physics;

/// <summary>What a pocket's marker shows while the player calls a pocket.</summary>
public enum CallPocketState
{
    None = 0,
    Selected = 1,
    UnSelected = 2,
}
