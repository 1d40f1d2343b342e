/*
 * Reads and checks one opening row, which ChestConfigAccessor finds by its chest type. ConfigList
 * parses all rows before it asks any for its fault.
 */
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>The progress that opens a chest, and the contents plans it draws from.</summary>
public sealed class ChestOpenConfigModel : ConfigModel
{
    public ChestConfigType ChestType;
    public int TargetAmount;
    public List<ChestSolutionRateConfig> ChestList = [];

    public override void Parse(JsonObject row)
    {
        // The cast accepts any number, so Parse lets an unknown type through and FaultOf has to
        // catch it: -1 becomes NORMAL_FIRST, while 7 matches no member and is reported.
        ChestType = (ChestConfigType)row.GetInt32("ChestType");
        TargetAmount = row.GetInt32("TargetAmount");
        ChestList = row.GetT("ChestList", ChestList);
    }

    public override string? FaultOf() => RowRules.First(
        Enum.IsDefined(ChestType) ? null : Invariant($"the chest type {(int)ChestType} is none that the game has"),
        RowRules.Count(nameof(TargetAmount), TargetAmount, 1),
        RowRules.Filled(nameof(ChestList), ChestList),
        RowRules.Entries(nameof(ChestList), ChestList, ChestSolutionRateConfig.FaultOf));
}
