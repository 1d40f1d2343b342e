/*
 * Reads one reward level from configuration and turns it into a playable level record. Unlike the
 * normal and boss rows it has no lives or tier, so it stands outside LevelRow and maps its own
 * fields.
 */
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>A reward level: its map, its limits and the coins that each ball pays.</summary>
public sealed class RewardLevelModel : ConfigModel, IMapRow
{
    public int OrderId;
    public string LevelId = "";
    public int ShootLimit;
    public int TimeLimit;
    public int BallCoins;

    string IMapRow.MapName => LevelId;

    /// <summary>
    /// The caller supplies the index and the state; the row's own order goes only into OrderIndex.
    /// Stars start at 0.
    /// </summary>
    public MapLevelModel CreateLevel(int levelIndex, LevelUnlockType state) => new(levelIndex, state, 0)
    {
        LevelId = LevelId,
        OrderIndex = OrderId,
        ShootLimit = ShootLimit,
        TimeLimit = TimeLimit,
        BallCoins = BallCoins,
        BattleType = BattleType.Reward,
    };

    public override void Parse(JsonObject row)
    {
        OrderId = row.GetInt32("OrderId");
        LevelId = row.GetText("LevelId");
        ShootLimit = row.GetInt32("ShootLimit");
        TimeLimit = row.GetInt32("TimeLimit");
        BallCoins = row.GetInt32("BallCoins");
    }

    /// <summary>
    /// Only the coins are given an explicit range here, from 0 to MostCoins.
    /// </summary>
    public override string? FaultOf() => RowRules.First(
        RowRules.Count(nameof(ShootLimit), ShootLimit),
        RowRules.Count(nameof(TimeLimit), TimeLimit),
        RowRules.Count(nameof(BallCoins), BallCoins, 0, RowRules.MostCoins));
}
