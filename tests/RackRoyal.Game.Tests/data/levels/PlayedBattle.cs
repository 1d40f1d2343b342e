namespace RackRoyal.Game.Tests.Data;

/// <summary>A finished battle on a map of ten target balls, won in ten shots unless told otherwise.</summary>
sealed record PlayedBattle(MapLevelModel Level) : IPlayedBattle
{
    public MapInfo Map =>
        new() { index = Level.LevelIndex, mapLv = Level.LevelLv, type = Level.BattleType, targetBall = [.. Enumerable.Range(1, 10)] };

    public int BallsLeft { get; init; }

    public int BallsPotted { get; init; } = 10;

    public int Shots { get; init; } = 10;

    public int Stars { get; init; } = 3;

    public int MaxComboCount => 4;

    public bool IsAllCombo { get; init; } = true;

    /// <summary>The battle of a normal level, entered as the level flow does it.</summary>
    public static PlayedBattle Of(int levelIndex)
    {
        DataBase.Battle.CurrentPlayLevelIndex = levelIndex;
        var level = DataBase.Battle.GetMapModel(levelIndex);

        // Made without a frame, or not at all: these tests run no frames that could finish it.
        Assert.True(level.IsCompleted, $"Level {levelIndex} is still being made.");
        return new(level.Result);
    }

    public void Win()
    {
        DataBase.Battle.SaveBattleRecord(this, isWin: true);
        DataBase.Battle.UpdateMapLevelRecordAfterSettlement(this);
    }
}
