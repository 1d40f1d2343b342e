namespace RackRoyal.Game.UI.Home;

/// <summary>Who waits for the free coins to have flown home.</summary>
public sealed class RpFreeCoinsModel : ViewModel
{
    public Action? OnCloseCall;
}
