namespace RackRoyal.Game.Data;

/// <summary>The kind of a level.</summary>
public enum BattleType
{
    Guide = 0,
    Normal = 1,
    Boss = 2,
    Reward = 3,
    LuckyShot = 4,
}
