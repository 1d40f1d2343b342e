/*
 * Reads and checks one item group of the chest item table. Config.ParseRow calls Parse, then
 * ConfigList calls FaultOf on the finished rows, and a single fault makes it reject the whole
 * copy.
 */
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>An item group: the prizes that one slot of a chest draws from.</summary>
public sealed class ChestItemConfigModel : ConfigModel
{
    public string name = "";
    public List<AmountRateModel> AmountRate = [];

    public override void Parse(JsonObject row) => (name, AmountRate) = (row.GetText("name"), row.GetT("AmountRate", AmountRate));

    /// <summary>
    /// The prize rule runs once for each amount, because the type and id sit on the prize but the
    /// count on its amounts.
    /// </summary>
    public override string? FaultOf() => RowRules.First(
        RowRules.Filled(nameof(AmountRate), AmountRate),
        RowRules.Entries(nameof(AmountRate), AmountRate, prize => RowRules.First(
            RowRules.Count("the weight", prize.ItemRate),
            RowRules.Filled("its amounts", prize.ItemCount),
            RowRules.Entries("its amounts", prize.ItemCount, amount => RowRules.First(
                RowRules.Prize(prize.ItemType, prize.ItemId, amount.count),
                RowRules.Count("the weight", amount.rate))))));
}
