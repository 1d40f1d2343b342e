using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A row of a configuration table, which reads itself from its JSON object.</summary>
public abstract class ConfigModel
{
    public int Id;

    public abstract void Parse(JsonObject row);

    /// <summary>Why the row cannot be right, as a server might send it, or null if it can; <see cref="RowRules"/> has the rules.</summary>
    public virtual string? FaultOf() => null;
}
