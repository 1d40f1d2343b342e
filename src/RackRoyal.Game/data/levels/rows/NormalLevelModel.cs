/*
 * Describes one map that the difficulty choice can serve. DynamicLevelUtil finds it by tier and
 * order together and counts a tier's rows to know its last order, so orders within a tier must run
 * from 1 without gaps or repeats.
 */
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A map of the normal pool; its order counts from 1 within its tier.</summary>
public sealed class NormalLevelModel : LevelRow
{
    public int LevelLv;
    public int HpMin;
    public int ComboSuccTime;
    public List<int> SuccProp = [];
    public int ComboMissTime;
    public List<int> MissProp = [];
    public List<int> LastBallProp = [];
    public List<int> GiftProp = [];

    public override void Parse(JsonObject row)
    {
        base.Parse(row);
        LevelLv = row.GetInt32("LevelLv");
        HpMin = row.GetInt32("HpMin");
        ComboSuccTime = row.GetInt32("ComboSuccTime");
        // The list's present value, empty on a new row, is passed along as the fallback.
        SuccProp = row.GetT("SuccProp", SuccProp);
        ComboMissTime = row.GetInt32("ComboMissTime");
        MissProp = row.GetT("MissProp", MissProp);
        LastBallProp = row.GetT("LastBallProp", LastBallProp);
        GiftProp = row.GetT("GiftProp", GiftProp);
    }

    public override string? FaultOf() =>
        RowRules.First(base.FaultOf(), RowRules.Count(nameof(LevelLv), LevelLv, DynamicLevelUtil.MIN_TIER, DynamicLevelUtil.MAX_TIER));
}
