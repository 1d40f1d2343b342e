namespace RackRoyal.Game.UI.Battle;

/// <summary>The spin that the picker shows as it opens.</summary>
public sealed class SpinViewModel : ViewModel
{
    public Vector2 spin;
}
