namespace RackRoyal.Game.UI.Battle;

/// <summary>The level whose conditions are shown, and what follows when they have been.</summary>
public class LevelConditionViewModel : ViewModel
{
    public MapInfo mapInfo;
    public Action? onViewClose;
}

/// <summary>The conditions of a normal level.</summary>
public sealed class NormalLevelConditionViewModel : LevelConditionViewModel;

/// <summary>The conditions of a boss level.</summary>
public sealed class BossLevelConditionViewModel : LevelConditionViewModel;

/// <summary>The conditions of a reward level.</summary>
public sealed class RewardLevelConditionViewModel : LevelConditionViewModel;
