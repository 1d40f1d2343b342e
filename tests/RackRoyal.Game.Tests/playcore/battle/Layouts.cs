namespace RackRoyal.Game.Tests;

/// <summary>Small levels for testing rules: a cue ball near the middle, and balls that wait in front of the pockets.</summary>
public static class Layouts
{
    public static readonly Vector2 CueSpot = new(-1, 3);

    /// <summary>Where the balls lie, in the order given. The lower right pocket is left open, for the cue ball.</summary>
    public static readonly IReadOnlyList<Vector2> Spots = [new(5, 11.7f), new(-5, 11.7f), new(4.8f, 0), new(-5, -11.7f), new(-4.8f, -0.5f)];

    /// <summary>A level of the balls numbered <paramref name="ids"/>, whose first <paramref name="targets"/> are to be potted.</summary>
    public static MapInfo Targets(int targets, params int[] ids) => new()
    {
        index = 1,
        name = "map_test",
        LeagueIndex = 1,
        type = BattleType.Normal,
        battleMode = BattleMode.TargetBall,
        tableId = 10,
        hp = 5,
        totalStar = 3,
        ballScoreRatio = 0.8f,
        hpScoreRatio = 0.5f,
        autoAimCueCount = 2,
        defaultShot = new ShotInfo(Vector3.UnitY, Vector2.Zero, 1),
        ball = [Ball(0, CueSpot), .. ids.Zip(Spots, Ball)],
        targetBall = [.. Enumerable.Range(1, targets)],
    };

    public static MapInfo EightBall(params int[] ids) => Targets(ids.Length, ids) with { battleMode = BattleMode.Ball8 };

    static BallInfo Ball(int id, Vector2 spot) => new() { id = id, Pos = new Vector3(spot, 0) };
}
