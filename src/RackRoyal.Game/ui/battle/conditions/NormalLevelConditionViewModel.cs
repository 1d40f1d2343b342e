namespace RackRoyal.Game.UI.Battle;

/// <summary>The conditions of a normal level.</summary>
public sealed class NormalLevelConditionViewModel : LevelConditionViewModel;
