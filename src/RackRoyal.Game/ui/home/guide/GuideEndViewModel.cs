namespace RackRoyal.Game.UI.Home;

/// <summary>The tutorial's hints, which end with it.</summary>
public sealed class GuideEndViewModel : ViewModel
{
    public GuideProcessor? guideProcessor;
}
