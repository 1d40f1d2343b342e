namespace RackRoyal.Game.Battle;

/// <summary>The counters as a round opened, kept so that its shot can be undone.</summary>
public readonly record struct BattleRoundInfo(
    int currentShootId, int hp, BallEnum ballEnum, int comboCount, int maxComboCount, bool isAllCombo, bool isFreeBall);
