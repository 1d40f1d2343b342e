/*
 * Reads a card's row, checks it and draws a coin amount between its two bounds.
 */
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A flip card's range of coins, and its weight in the draw.</summary>
public sealed class FlipCardConfig : ConfigModel
{
    public float Rate;
    public int CoinMin;
    public int CoinMax;

    public int GetCoin() => RandomUtil.GenerateInt(CoinMin, CoinMax);

    public override void Parse(JsonObject row) =>
        (Rate, CoinMin, CoinMax) = (row.GetFloat("Rate"), row.GetInt32("CoinMin"), row.GetInt32("CoinMax"));

    /// <summary>
    /// CoinMax is checked from CoinMin upwards, so a row of 50 to 40, a reversed range for GetCoin,
    /// is reported.
    /// </summary>
    public override string? FaultOf() => RowRules.First(
        RowRules.Amount(nameof(Rate), Rate),
        RowRules.Count(nameof(CoinMin), CoinMin, 1, RowRules.MostCoins),
        RowRules.Count(nameof(CoinMax), CoinMax, CoinMin, RowRules.MostCoins));
}
