using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A level of the fixed opening sequence; its order is the level's index.</summary>
public sealed class LevelOrderModel : LevelRow
{
    public int PropConfigId = MapLevelModel.DEFAULT_PROP_CONFIG_ID;

    public override void Parse(JsonObject row)
    {
        base.Parse(row);
        PropConfigId = row.GetInt32("PropConfigId", PropConfigId);
    }

    public override string? FaultOf() => RowRules.First(base.FaultOf(), RowRules.Count(nameof(PropConfigId), PropConfigId));
}
