namespace RackRoyal.Game.Battle;

/// <summary>The numbers of a set of balls, their groups, and their places in a standard rack.</summary>
public static class Ball8Helper
{
    public const int CUE_BALL_ID = 0;
    public const int EIGHT_BALL_ID = 8;
    public const int LAST_BALL_ID = 15;

    /// <summary>The cue ball's spot, and then the rack row by row from its apex.</summary>
    public static readonly IReadOnlyList<Vector3> Ball8StandPosList =
    [
        new(-8, 0, 0),
        .. from row in Enumerable.Range(0, 5)
           from place in Enumerable.Range(0, row + 1)
           select new Vector3(8 + (row * MathF.Sqrt(3) / 2), place - (row / 2f), 0),
    ];

    public static readonly IReadOnlyList<int> Ball8Balls = [.. Enumerable.Range(CUE_BALL_ID, LAST_BALL_ID + 1)];

    /// <summary>Before a group is chosen every object ball is the player's; afterwards the eight is in neither group.</summary>
    public static readonly IReadOnlyDictionary<BallEnum, IReadOnlyList<int>> DictBallEnum = new Dictionary<BallEnum, IReadOnlyList<int>>
    {
        [BallEnum.None] = [.. Enumerable.Range(1, LAST_BALL_ID)],
        [BallEnum.Solid] = [1, 2, 3, 4, 5, 6, 7],
        [BallEnum.Stripe] = [9, 10, 11, 12, 13, 14, 15],
    };

    public static bool BallContains(BallEnum group, int id) => DictBallEnum[group].Contains(id);
}
