namespace RackRoyal.Game.Data;

/// <summary>One level on the home map: which map it plays, on what terms, and how the player has done.</summary>
public sealed class MapLevelModel(int levelIndex, LevelUnlockType type, int stars)
{
    public const int DEFAULT_PROP_CONFIG_ID = 9;

    /// <summary>From 1; for a reward level, its place in the reward table from 0.</summary>
    public int LevelIndex = levelIndex;
    public readonly int LeagueIndex = LeagueOf(levelIndex);
    public LevelUnlockType Type = type;
    public int Stars = stars;

    /// <summary>The map's name.</summary>
    public string LevelId = "";

    /// <summary>The difficulty tier.</summary>
    public int LevelLv;
    public int OrderIndex;
    public int LevelUpOrDown;
    public int Hp;
    public int ShootLimit;
    public int TimeLimit;
    public int BallCoins;
    public BattleType BattleType;
    public int PlayTimes;
    public int EnterTimes;
    public int ComboCount;
    public int PropConfigId = DEFAULT_PROP_CONFIG_ID;
    public int TableStyle;
    public int AutoAimCueCount;
    public int Fee;

    /// <summary>The league of a level, from 1.</summary>
    public static int LeagueOf(int levelIndex) => ((levelIndex - 1) / GameConstant.ONE_LENGUE_LEVEL_COUNT) + 1;

    public MapLevelModel Clone() => (MapLevelModel)MemberwiseClone();
}
