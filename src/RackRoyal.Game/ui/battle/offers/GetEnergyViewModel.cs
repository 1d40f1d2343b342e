namespace RackRoyal.Game.UI.Battle;

/// <summary>The energy that the get-energy pop-up offers, and whether somebody waits for it.</summary>
public class GetEnergyViewModel : ViewModel
{
    public int energy;
    public bool needCallback;
}
