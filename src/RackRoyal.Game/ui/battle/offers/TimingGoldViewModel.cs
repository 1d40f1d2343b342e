namespace RackRoyal.Game.UI.Battle;

/// <summary>The coins of the timed gift, and what an advertisement multiplies them by.</summary>
public class TimingGoldViewModel : ViewModel
{
    public int coin;
    public int adRewardRate = 2;
}
