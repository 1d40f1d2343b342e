namespace RackRoyal.Game.Data;

/// <summary>The rules that play a level.</summary>
public enum BattleMode
{
    TargetBall = 0,
    Ball8 = 1,
    EndLess = 2,
    LuckyShot = 3,
    Guide = 4,
}
