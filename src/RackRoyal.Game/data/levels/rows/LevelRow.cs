using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>What the rows of the normal and boss level tables share: a place in an order, a map, and the help the player gets.</summary>
public abstract class LevelRow : ConfigModel, IMapRow
{
    /// <summary>The most lives, and the most automatic aims, that a level may give.</summary>
    public const int MostHelp = 999;

    public int OrderId;
    public string LevelId = "";
    public int Hp;
    public int autoAimCueCount;

    public override void Parse(JsonObject row)
    {
        OrderId = row.GetInt32("OrderId");
        LevelId = row.GetText("LevelId");
        Hp = row.GetInt32("Hp");
        autoAimCueCount = row.GetInt32("autoAimCueCount");
    }

    string IMapRow.MapName => LevelId;

    public override string? FaultOf() => RowRules.First(
        RowRules.Count(nameof(OrderId), OrderId, 1),
        RowRules.Count(nameof(Hp), Hp, 0, MostHelp),
        RowRules.Count(nameof(autoAimCueCount), autoAimCueCount, 0, MostHelp));

    /// <summary>A locked, unplayed level on this row's map.</summary>
    internal MapLevelModel CreateLevel(int levelIndex, BattleType type, int tier) => new(levelIndex, LevelUnlockType.Lock, 0)
    {
        LevelId = LevelId,
        LevelLv = tier,
        OrderIndex = OrderId,
        Hp = Hp,
        BattleType = type,
        AutoAimCueCount = autoAimCueCount,
    };
}
