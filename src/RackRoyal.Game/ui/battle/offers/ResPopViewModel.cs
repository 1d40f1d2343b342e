namespace RackRoyal.Game.UI.Battle;

/// <summary>The change of energy that the sliding counter shows, and its pace in seconds.</summary>
public class ResPopViewModel : ViewModel
{
    public float showTime = 0.3f;
    public float hideTime = 0.3f;
    public float keepTime = 1.4f;
    public bool showEnergy = true;
    public int energyStartValue;
    public int energyEndValue;
    public bool showNumTips = true;
}
