namespace RackRoyal.Game.UI.Home;

/// <summary>The tier that a lucky shot reached, and whether it was the free one.</summary>
public class LuckyShotGetRewardViewModel : ViewModel
{
    public int rewardType;
    public bool isFree;
}
