/*
 * Holds one configured league, filled by Parse from a JSON row and then checked by FaultOf. The
 * row carries only requirements and naming; no player progress is kept here.
 */
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A league: the stars and crowns it asks for, the terms that name it, and its table style.</summary>
public sealed class LeagueUnlockModel : ConfigModel
{
    public int OrderId;
    public int StarAmount;
    public int CrownAmount;
    public string LeagueId = "";
    public string BigLeagueId = "";
    public int StyleId;

    public override void Parse(JsonObject row)
    {
        OrderId = row.GetInt32("OrderId");
        StarAmount = row.GetInt32("StarAmount");
        CrownAmount = row.GetInt32("CrownAmount");
        LeagueId = row.GetText("LeagueId");
        BigLeagueId = row.GetText("BigLeagueId");
        StyleId = row.GetInt32("StyleId");
    }

    /// <summary>
    /// Checks run in this order and the first fault is the one reported. OrderId starts from 1, and
    /// the text ids are not examined.
    /// </summary>
    public override string? FaultOf() => RowRules.First(
        RowRules.Count(nameof(OrderId), OrderId, 1),
        RowRules.Count(nameof(StarAmount), StarAmount),
        RowRules.Count(nameof(CrownAmount), CrownAmount),
        RowRules.Count(nameof(StyleId), StyleId));

    public override string ToString() =>
        Invariant($">>> LeagueUnlockModel >> Parse > OrderId:{OrderId}, StarAmount:{StarAmount}, LeagueId:{LeagueId}");
}
