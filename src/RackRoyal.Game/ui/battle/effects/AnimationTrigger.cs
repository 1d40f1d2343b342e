namespace RackRoyal.Game.UI.Battle;

/// <summary>The hook by which an animation hides, destroys or signals its object.</summary>
public sealed class AnimationTrigger(AnimationActionType triggerType) : Component
{
    public Action? action;

    public void OnAnimationTrigger()
    {
        switch (triggerType)
        {
            case AnimationActionType.Disable:
                Node.Active = false;
                break;
            case AnimationActionType.Destory:
                Node.Destroy();
                break;
            case AnimationActionType.Trigger:
                action?.Invoke();
                break;
        }
    }
}
