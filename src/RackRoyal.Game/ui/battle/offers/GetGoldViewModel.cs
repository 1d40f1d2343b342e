namespace RackRoyal.Game.UI.Battle;

/// <summary>The coins that the get-coins pop-up offers.</summary>
public class GetGoldViewModel : ViewModel
{
    public int coin;
}
