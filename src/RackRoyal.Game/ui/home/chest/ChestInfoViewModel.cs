namespace RackRoyal.Game.UI.Home;

/// <summary>A chest, and how much fills it.</summary>
public sealed class ChestInfoViewModel : ViewModel
{
    public ChestType chestType;
    public int maxValue;
}
