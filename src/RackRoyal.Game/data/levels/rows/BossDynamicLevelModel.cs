using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A boss level; its order is the index of the level it follows.</summary>
public sealed class BossDynamicLevelModel : LevelRow
{
    public int LevelLv;

    public override void Parse(JsonObject row)
    {
        base.Parse(row);
        LevelLv = row.GetInt32("LevelLv");
    }

    public override string? FaultOf() =>
        RowRules.First(base.FaultOf(), RowRules.Count(nameof(LevelLv), LevelLv, DynamicLevelUtil.MIN_TIER, DynamicLevelUtil.MAX_TIER));
}
