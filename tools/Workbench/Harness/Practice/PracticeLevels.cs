namespace RackRoyal.Workbench.Harness;

/// <summary>Layouts for the <see cref="PracticeTable"/>.</summary>
public static class PracticeLevels
{
    public const int StandardTable = 10;

    /// <summary>The cue ball, then fifteen balls frozen in a triangle.</summary>
    public static IEnumerable<Vector2> RackSpots =>
    [
        new(0, -6.7f),
        .. from row in Enumerable.Range(0, 5)
           from place in Enumerable.Range(0, row + 1)
           select new Vector2(place - (row / 2f), 6.7f + (row * MathF.Sqrt(0.75f))),
    ];

    public static MapInfo Rack => Of(RackSpots);

    /// <summary>The standard table with balls numbered in the order given, from the cue ball on.</summary>
    public static MapInfo Of(params IEnumerable<Vector2> spots) => new()
    {
        index = 1,
        type = BattleType.Normal,
        battleMode = BattleMode.TargetBall,
        tableId = StandardTable,
        defaultShot = new ShotInfo(Vector3.UnitY, Vector2.Zero, 1),
        ball = [.. spots.Select((spot, id) => new BallInfo { id = id, Pos = spot.XY0 })],
        targetBall = [],
    };
}
