using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A withdrawal step: its card, the coins it needs, and its region, which is empty for everywhere.</summary>
public sealed class RpWithdrawalConfig : ConfigModel
{
    public RpWithdrawalItemConfig item = new();
    public int CoinAmount;
    public string CountCode = "";

    public override void Parse(JsonObject row)
    {
        item = row.GetT("CardItemType", item);
        CoinAmount = row.GetInt32("CoinAmount");
        CountCode = row.GetText("CountCode");
    }

    public override string? FaultOf() =>
        RowRules.First(RowRules.Count(nameof(CoinAmount), CoinAmount, 1, RowRules.MostCoins), RowRules.Count("its price", item.price));
}
