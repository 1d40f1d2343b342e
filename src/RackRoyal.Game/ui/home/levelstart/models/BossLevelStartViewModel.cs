namespace RackRoyal.Game.UI.Home;

/// <summary>The level of a <see cref="BossLevelStartPopView"/>, which loads the map itself.</summary>
public sealed class BossLevelStartViewModel : ViewModel
{
    public MapLevelModel levelModel = null!;
}
