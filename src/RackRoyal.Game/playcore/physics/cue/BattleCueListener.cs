namespace RackRoyal.Game.Physics;

/// <summary>What the cue tells anyone who cares.</summary>
public sealed class BattleCueListener
{
    public Action? onCueMoveStart;
    public Action? onCueMoving;
    public Action? onCueMoveEnd;
    public Action? onCueRotate;
    public Action? onCueShoot;
}
