namespace RackRoyal.Game.UI.Battle;

/// <summary>What an <see cref="AnimationTrigger"/> does.</summary>
public enum AnimationActionType
{
    None = 0,
    Disable = 1,
    Destory = 2,
    Trigger = 3,
}
