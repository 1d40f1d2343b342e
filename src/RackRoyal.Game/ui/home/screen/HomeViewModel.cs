namespace RackRoyal.Game.UI.Home;

/// <summary>How the home screen is entered.</summary>
public sealed class HomeViewModel : ViewModel
{
    /// <summary>Whether the map starts the next level by itself.</summary>
    public bool isOpenNextLevel;
}
