using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A row of a configuration table, which reads itself from its JSON object.</summary>
public abstract class ConfigModel
{
    public int Id;

    public abstract void Parse(JsonObject row);
}
