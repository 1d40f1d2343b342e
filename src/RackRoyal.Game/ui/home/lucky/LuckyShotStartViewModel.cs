namespace RackRoyal.Game.UI.Home;

/// <summary>Whether the free shot has just been played, so that its board turns over to the advertisement's.</summary>
public class LuckyShotStartViewModel : ViewModel
{
    public bool isRotateCard;
}
