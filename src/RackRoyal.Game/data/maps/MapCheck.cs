namespace RackRoyal.Game.Data;

/// <summary>Whether a map can be played on the table it names: the one test of every map, shipped, downloaded or opened by hand.</summary>
public static class MapCheck
{
    /// <summary>How far two balls may reach into each other and still count as touching, as a rack's balls do.</summary>
    const float Touching = 1e-3f;

    /// <summary>The map as it is, if it can be played.</summary>
    /// <param name="tables">The table of each number, or null for a number that names none.</param>
    /// <exception cref="UnplayableMapException">It cannot.</exception>
    public static MapInfo Checked(MapInfo map, Func<int, TableShape?> tables) =>
        FaultOf(map, tables) is { } fault ? throw new UnplayableMapException(fault) : map;

    /// <summary>Why the map cannot be played, or null if it can.</summary>
    public static string? FaultOf(MapInfo map, Func<int, TableShape?> tables)
    {
        if (!Enum.IsDefined(map.type))
            return Invariant($"it is a level of the kind {(int)map.type}, which the game does not know");
        if (!Enum.IsDefined(map.battleMode))
            return Invariant($"it has the rules {(int)map.battleMode}, which the game does not know");
        if (!Enum.IsDefined(map.ballEnumSelected))
            return Invariant($"it gives the player the group {(int)map.ballEnumSelected}, which the game does not know");
        if (tables(map.tableId) is not { } table)
            return Invariant($"it is on table {map.tableId}, which does not exist");
        if (map.battleMode == BattleMode.LuckyShot && map.tableId != Table.LuckyShotTableId)
            return Invariant($"a lucky shot is played on table {Table.LuckyShotTableId} only");
        if (map.ball.FindIndex(ball => ball is null) is >= 0 and var noBall)
            return Invariant($"ball {noBall + 1} is null");
        if (map.poolCoinItemList?.FindIndex(item => item is null) is >= 0 and var noCoin)
            return Invariant($"coin {noCoin + 1} is null");
        if (!IsFinite(map.defaultShot.Dir) || !IsFinite(map.defaultShot.Spin) || !float.IsFinite(map.ballScoreRatio)
            || !float.IsFinite(map.hpScoreRatio))
            return "its default shot or its score ratios are not finite numbers";
        if (map.poolCoinItemList?.FindIndex(item => !IsFinite(item.pos.GetValue()) || !IsFinite(item.rotation.GetValue()))
            is >= 0 and var coin)
            return Invariant($"coin {coin + 1} lies at a place that is not a finite number");
        if (map.ball.FindIndex(ball => !IsFinite(ball.Pos) || !IsFinite(ball.Rotation)) is >= 0 and var unplaced)
            return Invariant($"ball {unplaced + 1} has a place or a turn that is not a finite number");
        if (map.ball.Count > table.Capacity)
            return Invariant($"it has {map.ball.Count} balls, more than the {table.Capacity} that table {map.tableId} holds");
        return BallFaultOf(map, table);
    }

    static string? BallFaultOf(MapInfo map, TableShape table)
    {
        var balls = map.ball;
        if (balls.FindIndex(ball => ball.id is < 0 or >= BallLook.BallCount) is >= 0 and var unknown)
            return Invariant($"ball {unknown + 1} has the number {balls[unknown].id}; balls are numbered 0 to {BallLook.BallCount - 1}");
        if (map.battleMode != BattleMode.LuckyShot && balls.Count(ball => ball.id == 0) is not 1 and var cueBalls)
            return Invariant($"it needs one cue ball, which is number 0, and has {cueBalls}");

        // A reward level's balls are worth only their coins, and a lucky shot places none, so their numbers may repeat; the other
        // rules tell the balls apart by them.
        if (map.battleMode is not (BattleMode.EndLess or BattleMode.LuckyShot)
            && FirstClash(balls, (one, other) => one.id == other.id) is var (first, repeat))
            return Invariant($"ball {repeat + 1} has the number {balls[repeat].id}, as ball {first + 1} has");
        if (map.battleMode == BattleMode.Ball8 && !balls.Exists(ball => ball.id == 8))
            return "it is played by the rules of eight-ball, and has no ball 8";
        if (balls.FindIndex(ball => !table.IsFreeCloth(ball.Pos.XY)) is >= 0 and var off)
            return Invariant($"ball {off + 1}, number {balls[off].id}, lies off the cloth of table {map.tableId}");
        if (FirstClash(balls, Overlap) is var (under, over))
            return Invariant($"ball {over + 1}, number {balls[over].id}, lies over ball {under + 1}, number {balls[under].id}");
        if (map.targetBall.FindIndex(place => place < 0 || place >= balls.Count) is >= 0 and var missing)
            return Invariant($"target {missing + 1} is ball {map.targetBall[missing] + 1}, and the map has {balls.Count} balls");
        return null;
    }

    static bool Overlap(BallInfo one, BallInfo other) =>
        Vector2.Distance(one.Pos.XY, other.Pos.XY) < (2 * PhysicConfig.BALL_RADIU) - Touching;

    /// <summary>The places of the first two balls that clash, or null if none do.</summary>
    static (int First, int Second)? FirstClash(List<BallInfo> balls, Func<BallInfo, BallInfo, bool> clash)
    {
        for (var second = 1; second < balls.Count; second++)
        {
            for (var first = 0; first < second; first++)
            {
                if (clash(balls[first], balls[second]))
                    return (first, second);
            }
        }

        return null;
    }

    static bool IsFinite(Vector3 vector) => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);
}
