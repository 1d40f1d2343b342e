/*
 * Reads one config row into two optional lists of prop kinds, then checks their numbers against
 * PropType.
 */
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A level-start offer's row: the prop kinds shown, and those given.</summary>
public sealed class RemotePropConfig : ConfigModel
{
    public List<int>? Group;
    public List<int>? Gift;

    public override void Parse(JsonObject row) => (Group, Gift) = (row.GetT("Group", Group), row.GetT("Gift", Gift));

    public override string? FaultOf() => RowRules.First(KindsFault(nameof(Group), Group), KindsFault(nameof(Gift), Gift));

    /// <summary>
    /// A null or empty list passes, since the search then gives null or -1; otherwise the first
    /// undefined kind is named.
    /// </summary>
    static string? KindsFault(string name, List<int>? kinds) => kinds?.FindIndex(kind => !Enum.IsDefined((PropType)kind)) is >= 0 and var at
        ? Invariant($"{name} holds the prop type {kinds[at]}, which the game does not have")
        : null;
}
