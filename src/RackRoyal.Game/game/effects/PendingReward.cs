namespace RackRoyal.Game.Flow;

/// <summary>A reward that is owed: it is paid when asked to, or else when its object goes or the game quits, and never twice.</summary>
public sealed class PendingReward(Action? pay) : Component
{
    Action? _pay = pay;

    /// <summary>A reward that stays owed when the screen that promised it has closed.</summary>
    public static PendingReward Outliving(Action pay)
    {
        var holder = Tree.Group(nameof(PendingReward));
        UIRoot.Instance.effectLayer.Holding(holder);
        return holder.Attach(new PendingReward(pay + holder.Destroy));
    }

    public void Pay()
    {
        var owed = _pay;
        _pay = null;
        owed?.Invoke();
    }

    protected override void OnQuit() => Pay();

    protected override void OnDestroy() => Pay();
}
