namespace RackRoyal.Game.Data;

/// <summary>A level's rules, limits, table and balls, named as in its map file. Copies share the lists and the default shot.</summary>
public struct MapInfo
{
    public int index;
    public string? name;
    public int mapLv;
    public int orderIndex;
    public int levelUpOrDown;
    public int LeagueIndex;
    public BattleType type;
    public BattleMode battleMode;
    public bool shotOrderEnabled;
    public bool firstHitBallLimit;

    /// <summary>Whether the level opens with a break.</summary>
    public bool freeFirstShoot;
    public BallEnum ballEnumSelected;
    public CallPocketType callPocketType;
    public int hp;
    public ShotInfo defaultShot;
    public bool timeLimitEnabled;

    /// <summary>In seconds.</summary>
    public int timeLimit;
    public bool shootLimitEnabled;
    public int shootLimit;
    public int ballCoins;
    public int tableId;

    /// <summary>Every ball, the cue ball included; a ball's index is its place here.</summary>
    public List<BallInfo> ball;

    /// <summary>The places in <see cref="ball"/> of the balls to pot.</summary>
    public List<int> targetBall;
    public float ballScoreRatio;
    public float hpScoreRatio;
    public int totalStar;
    public int tableStyle;
    public int autoAimCueCount;
    public List<PoolCoinItemInfo>? poolCoinItemList;
    public int fee;
}
