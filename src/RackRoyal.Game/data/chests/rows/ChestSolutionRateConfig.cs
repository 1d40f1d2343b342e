namespace RackRoyal.Game.Data;

/// <summary>The name of a contents plan or an item group, and its weight in a draw.</summary>
public sealed class ChestSolutionRateConfig
{
    public string name = "";
    public int rate;

    public static string? FaultOf(ChestSolutionRateConfig choice) =>
        choice.name.Length > 0 ? RowRules.Count("the weight", choice.rate) : "it has no name";
}
