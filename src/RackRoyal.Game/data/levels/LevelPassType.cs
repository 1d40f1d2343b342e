namespace RackRoyal.Game.Data;

/// <summary>A goal that a map sets the player.</summary>
public enum LevelPassType
{
    CallPocket = 0,
    Ball8 = 1,
    SelectColor = 2,
    BreakUp = 3,
    SpecifyBall = 4,
    AllBall = 5,
}
