namespace RackRoyal.Game.UI.Battle;

/// <summary>The conditions of a boss level.</summary>
public sealed class BossLevelConditionViewModel : LevelConditionViewModel;
