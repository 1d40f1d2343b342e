using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>An item group: the prizes that one slot of a chest draws from.</summary>
public sealed class ChestItemConfigModel : ConfigModel
{
    public string name = "";
    public List<AmountRateModel> AmountRate = [];

    public override void Parse(JsonObject row) => (name, AmountRate) = (row.GetText("name"), row.GetT("AmountRate", AmountRate));
}
