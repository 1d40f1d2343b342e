namespace RackRoyal.Game.UI.Home;

/// <summary>A league just reached, and the map that waits to show it.</summary>
public sealed class LeagueUnlockViewModel : ViewModel
{
    public MapLeagueModel model = null!;
    public CScrollView scrollView = null!;
}
