namespace RackRoyal.Engine.Input;

/// <summary>What the finger did.</summary>
public enum TouchPhase
{
    Down,
    Move,
    Up,
}
