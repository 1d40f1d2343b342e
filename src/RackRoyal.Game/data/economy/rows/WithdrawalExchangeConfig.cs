using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A region's currency, and how much of it one coin is shown as.</summary>
public sealed class WithdrawalExchangeConfig : ConfigModel
{
    public string region = "";
    public float rate;
    public string symbol = "";
    public string currency = "";

    public override void Parse(JsonObject row)
    {
        region = row.GetText("Region");
        rate = row.GetFloat("Rate");
        symbol = row.GetText("Symbol");
        currency = row.GetText("currency");
    }

    public override string? FaultOf() => RowRules.Amount("Rate", rate);
}
