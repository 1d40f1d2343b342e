namespace RackRoyal.Game.UI.Battle;

/// <summary>The phase of a touch on a control.</summary>
public enum UITouchState
{
    None = 0,
    TouchDown = 1,
    TouchMove = 2,
    TouchUp = 3,
}
