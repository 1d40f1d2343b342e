namespace RackRoyal.Game.UI.Home;

/// <summary>Marks the place of a player-data panel in a trial scene.</summary>
public sealed class UserDataUI : Component
{
    public void Init()
    {
    }
}
