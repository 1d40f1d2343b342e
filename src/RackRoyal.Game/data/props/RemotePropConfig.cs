using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A level-start offer's row: the prop kinds shown, and those given.</summary>
public sealed class RemotePropConfig : ConfigModel
{
    public List<int>? Group;
    public List<int>? Gift;

    public override void Parse(JsonObject row) => (Group, Gift) = (row.GetT("Group", Group), row.GetT("Gift", Gift));
}
