namespace RackRoyal.Game.Data;

/// <summary>Whether a map can be played on the table it names: the one test of every map, shipped, downloaded or opened by hand.</summary>
public static class MapCheck
{
    /// <summary>The map as it is, if it can be played.</summary>
    /// <param name="tables">The table of each number, or null for a number that names none.</param>
    /// <exception cref="UnplayableMapException">It cannot.</exception>
    public static MapInfo Checked(MapInfo map, Func<int, TableShape?> tables) =>
        FaultOf(map, tables) is { } fault ? throw new UnplayableMapException(fault) : map;

    /// <summary>Why the map cannot be played, or null if it can.</summary>
    public static string? FaultOf(MapInfo map, Func<int, TableShape?> tables)
    {
        if (!Enum.IsDefined(map.battleMode))
            return Invariant($"it has the rules {(int)map.battleMode}, which the game does not know");
        if (!Enum.IsDefined(map.ballEnumSelected))
            return Invariant($"it gives the player the group {(int)map.ballEnumSelected}, which the game does not know");
        if (tables(map.tableId) is not { } table)
            return Invariant($"it is on table {map.tableId}, which does not exist");
        if (map.battleMode == BattleMode.LuckyShot && map.tableId != Table.LuckyShotTableId)
            return Invariant($"a lucky shot is played on table {Table.LuckyShotTableId} only");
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
        if (map.ball.FindIndex(ball => ball.id is < 0 or >= BallLook.BallCount) is >= 0 and var unknown)
            return Invariant($"ball {unknown + 1} has the number {map.ball[unknown].id}; balls are numbered 0 to {BallLook.BallCount - 1}");
        if (map.battleMode != BattleMode.LuckyShot && map.ball.Count(ball => ball.id == 0) is not 1 and var cueBalls)
            return Invariant($"it needs one cue ball, which is number 0, and has {cueBalls}");
        if (map.ball.FindIndex(ball => !table.IsFreeCloth(ball.Pos.XY)) is >= 0 and var off)
            return Invariant($"ball {off + 1}, number {map.ball[off].id}, lies off the cloth of table {map.tableId}");
        return null;
    }

    static bool IsFinite(Vector3 vector) => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);
}
