namespace RackRoyal.Engine.Tweens;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopKind
{
    Restart,
    Yoyo,
}
