using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A contents plan: for each slot of the chest, the item groups it draws from.</summary>
public sealed class ChestTypeConfigModel : ConfigModel
{
    public string name = "";
    public List<List<ChestSolutionRateConfig>> ItemRate = [];

    public override void Parse(JsonObject row) => (name, ItemRate) = (row.GetText("name"), row.GetT("ItemRate", ItemRate));

    public override string? FaultOf() => RowRules.First(
        RowRules.Filled(nameof(ItemRate), ItemRate),
        RowRules.Entries(nameof(ItemRate), ItemRate, slot => RowRules.First(
            RowRules.Filled("a slot", slot),
            RowRules.Entries("a slot", slot, ChestSolutionRateConfig.FaultOf))));
}
