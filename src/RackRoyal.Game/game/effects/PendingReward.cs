namespace RackRoyal.Game.Flow;

/// <summary>A reward that is owed: it is paid when asked to, or else when its object goes or the game quits, and never twice.</summary>
public sealed class PendingReward(Action? pay) : Component
{
    Action? _pay = pay;

    public void Pay()
    {
        var owed = _pay;
        _pay = null;
        owed?.Invoke();
    }

    protected override void OnQuit() => Pay();

    protected override void OnDestroy() => Pay();
}
