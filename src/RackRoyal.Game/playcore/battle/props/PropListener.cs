namespace RackRoyal.Game.Battle;

/// <summary>Hears how one use of a prop goes.</summary>
public sealed class PropListener
{
    public Action<PropBase>? onUseProcessStart;

    /// <summary>The prop's effect is in place.</summary>
    public Action<PropBase>? onUseProcessEnd;
    public Action<PropBase>? onDispose;
}
