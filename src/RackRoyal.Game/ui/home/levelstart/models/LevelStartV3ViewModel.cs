namespace RackRoyal.Game.UI.Home;

/// <summary>The level of a <see cref="LevelStartPopViewV3"/>.</summary>
public sealed class LevelStartV3ViewModel : LevelStartViewModel;
