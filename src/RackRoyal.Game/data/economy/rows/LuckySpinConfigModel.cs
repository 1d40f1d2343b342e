using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>The segments of one lucky wheel.</summary>
public sealed class LuckySpinConfigModel : ConfigModel
{
    public List<SpinItemModel> SpinItemModel = [];

    public override void Parse(JsonObject row) => SpinItemModel = row.GetT("SpinReward", SpinItemModel);
}
