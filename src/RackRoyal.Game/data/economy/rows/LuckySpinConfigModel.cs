using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>The segments of one lucky wheel.</summary>
public sealed class LuckySpinConfigModel : ConfigModel
{
    public List<SpinItemModel> SpinItemModel = [];

    public override void Parse(JsonObject row) => SpinItemModel = row.GetT("SpinReward", SpinItemModel);

    /// <summary>A wheel with no slot shows nothing and turns to nothing, and one whose weights do not make a whole draws wrongly.</summary>
    public override string? FaultOf() => RowRules.First(
        RowRules.Filled("its prizes", SpinItemModel),
        RowRules.Entries("its prizes", SpinItemModel, slot => RowRules.First(
            RowRules.Prize(slot.ItemType, slot.ItemId, slot.ItemCount),
            RowRules.Amount("the weight", slot.ItemRate, 0, 1))),
        MathF.Round(SpinItemModel.Sum(slot => slot?.ItemRate ?? 0) * 100) == 100 ? null : "the weights of its prizes do not add up to 1");
}
