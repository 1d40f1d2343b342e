namespace RackRoyal.Engine.Tweens;

/// <summary>How a tween's progress follows its time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InCircle,
    InBack,
    OutBack,
    OutBounce,
}
