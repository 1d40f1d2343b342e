namespace RackRoyal.Game.Battle;

/// <summary>One use of a prop, which lasts for a number of shots.</summary>
public abstract class PropBase
{
    protected PropListener listenr = null!;
    protected BattleLogicBase battle = null!;
    protected UsePropChannel channel;

    int roundLeft;

    public PropConfigModel info { get; private set; } = null!;

    public Task Use(BattleLogicBase battle, PropConfigModel info, PropListener listener, UsePropChannel channel)
    {
        (this.battle, this.info, listenr, this.channel) = (battle, info, listener, channel);
        roundLeft = info.round;
        return UseProcess();
    }

    /// <summary>Ends the prop without undoing its effect.</summary>
    public virtual void Dispose()
    {
        battle.OnNextShootAction -= OnNextShootAction;
        listenr.onDispose?.Invoke(this);
    }

    protected abstract Task UseProcess();

    /// <summary>Undoes the effect when the prop's shots have been played.</summary>
    protected virtual void CompleteProcess()
    {
    }

    /// <summary>Puts an effect in place between the listener's two notices, with the player's hands off the table meanwhile.</summary>
    /// <remarks>A prop's shots are counted from the end of its use: one whose effect comes after a round opened gets them all.</remarks>
    protected async Task Apply(Func<Task> effect)
    {
        listenr.onUseProcessStart?.Invoke(this);
        CameraManager.Instance.BlockInput(true);
        try
        {
            await effect();
        }
        finally
        {
            CameraManager.Instance.BlockInput(false);
        }

        battle.OnNextShootAction += OnNextShootAction;
        listenr.onUseProcessEnd?.Invoke(this);
    }

    void OnNextShootAction(ShootResult? result)
    {
        if (--roundLeft > 0)
            return;

        CompleteProcess();
        Dispose();
    }
}
