namespace RackRoyal.Game.UI.Battle;

/// <summary>The conditions of a reward level.</summary>
public sealed class RewardLevelConditionViewModel : LevelConditionViewModel;
