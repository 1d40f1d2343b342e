namespace CueSolo.Utils;

public static partial class CommonUtil
{
    /// <summary>Lays a level's own terms over its map, which may serve many levels.</summary>
    public static void InitExtraData(ref MapInfo mapInfo, MapLevelModel model) => mapInfo = mapInfo with
    {
        index = model.LevelIndex,
        name = model.LevelId,
        mapLv = model.LevelLv,
        orderIndex = model.OrderIndex,
        levelUpOrDown = model.LevelUpOrDown,
        LeagueIndex = model.LeagueIndex,
        type = model.BattleType,
        hp = model.Hp,
        timeLimit = model.TimeLimit,
        shootLimit = model.ShootLimit,
        ballCoins = model.BallCoins,
        tableStyle = model.TableStyle,
        autoAimCueCount = model.AutoAimCueCount,
        fee = model.Fee,
    };
}
