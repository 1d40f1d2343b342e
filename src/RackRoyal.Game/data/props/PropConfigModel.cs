using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A prop: its kind, the terms that name and describe it, and its icon.</summary>
public sealed class PropConfigModel : ConfigModel
{
    public int propId;
    public PropType type;
    public string name = "";
    public string icon = "";
    public string description = "";
    public long validTime;

    /// <summary>The rounds it lasts; 0 for one that acts at once.</summary>
    public int round;

    public override void Parse(JsonObject row)
    {
        propId = row.GetInt32("id");
        type = (PropType)row.GetInt32("type");
        name = row.GetText("name");
        icon = row.GetText("icon");
        description = row.GetText("description");
        validTime = row.GetLong("validTime");
        round = type is PropType.HP or PropType.HAND ? 0 : 1;
    }

    public override string? FaultOf() => RowRules.First(
        Enum.IsDefined(type) ? null : Invariant($"the prop type {(int)type} is none that the game has"),
        RowRules.Count(nameof(validTime), validTime, 0, long.MaxValue));

    public override string ToString() =>
        Invariant($"type = {type}, propId = {propId}, name = {name}, icon = {icon}, validTime = {validTime}, description = {description}.");
}
