namespace RackRoyal.Game.Data;

/// <summary>The map to start a new one from.</summary>
public static class MapInfoTemplete
{
    /// <summary>The standard table with only the cue ball. Each reading has lists of its own, free to fill.</summary>
    public static MapInfo Default => new()
    {
        type = BattleType.Normal,
        battleMode = BattleMode.TargetBall,
        hp = 8,
        defaultShot = new ShotInfo(Vector3.UnitY, Vector2.Zero, 1),
        timeLimit = 90,
        shootLimit = 10,
        tableId = 10,
        ball = [new BallInfo()],
        targetBall = [],
        ballScoreRatio = 0.5f,
        hpScoreRatio = 0.8f,
        totalStar = 3,
        autoAimCueCount = 1,
    };
}
