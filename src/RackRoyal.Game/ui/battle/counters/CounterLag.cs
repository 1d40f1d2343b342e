namespace RackRoyal.Game.UI.Battle;

/// <summary>
/// What has been paid already but is still on its way on screen. A counter shows its amount less what is held back here,
/// so that a reward saved the moment it is won still counts up only when its flying coins land.
/// </summary>
public static class CounterLag
{
    static Dictionary<ItemType, int> HeldBack => App.State<State>().HeldBack;

    /// <summary>The amount of a kind that counters do not show yet.</summary>
    public static int Of(ItemType type) => HeldBack.GetValueOrDefault(type);

    /// <summary>Holds an amount back from the counters; the action returned lets it show, once however often it is called.</summary>
    public static Action Hold(ItemType type, int count)
    {
        if (count == 0)
            return () => { };

        HeldBack[type] = Of(type) + count;
        var released = false;
        return () =>
        {
            if (released)
                return;

            released = true;
            HeldBack[type] = Of(type) - count;
            EventBus.Publish(BusEventConstant.UICounterLagReleased);
        };
    }

    sealed class State
    {
        public readonly Dictionary<ItemType, int> HeldBack = [];
    }
}
