namespace RackRoyal.Game.UI.Home;

/// <summary>The level of a <see cref="LevelStartPopViewV2"/>.</summary>
public sealed class LevelStartV2ViewModel : LevelStartViewModel;
