namespace RackRoyal.Game.UI.Battle;

/// <summary>The prop that the player is asked whether to use.</summary>
public sealed class PropUseViewModel : ViewModel
{
    public PropType propType;
}
