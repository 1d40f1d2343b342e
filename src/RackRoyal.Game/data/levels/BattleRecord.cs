namespace RackRoyal.Game.Data;

/// <summary>The save file "Battle".</summary>
public sealed class BattleRecord : IDataRecord
{
    public Dictionary<int, MapLevelModel> LevelRecord = [];
    public Dictionary<int, MapLevelModel> RwLevelRecord = [];
    public Dictionary<int, MapLevelModel> BossLevelRecord = [];

    /// <summary>The plays since the tier last moved, oldest first.</summary>
    public List<HistoryPlayDataModel> HistoryPlayRecord = [];

    /// <summary>The order of the last map taken from each tier.</summary>
    public Dictionary<int, int> LvMaxOrderRecord = [];
    public Dictionary<int, int> BossLvMaxOrderRecord = [];
    public int MaxUnlockLeagueIndex = 1;
    public int MaxUnlockAnimPlayLeagueIndex = 1;
    public int MaxShowLeagueIndex = 2;
    public int MaxUnlockLevelIndex = 1;
    public int MaxUnlockRewardLevelIndex = 1;
    public int MaxUnlockAnimPlayLevelIndex = 1;
    public int CurrentPlayLevelIndex;
    public int CurrentPlayRwLevelIndex;
    public int LastSettlementLevelIndex;
    public int LastSettlementBossLevelIndex;
    public HistoryPlayDataModel LastPlayDataModel = new();

    /// <summary>The sets of goals that have been explained to the player.</summary>
    public List<List<LevelPassType>> ignorePassTypeList = [];
    public LastEnterDungeonDataModel lastEnterDungeonData = new();
    public bool HasUnUsedExtensionLineProp;
    public List<PropType> UnUsedPropList = [];

    /// <summary>The number of battles entered.</summary>
    public int totalBattleTime;
    public bool GuideLevelPass;
    public int todayBattleWinCount;
    public int totalBattleWinCount;

    // Far past what any player reaches, and far enough from the end of the numbers that the level or league after it is one too.
    const int MostLevels = 1_000_000;

    public void PostLoad()
    {
        HistoryPlayRecord.RemoveAll(play => play is null);
        ignorePassTypeList.RemoveAll(goals => goals is null);

        // Play never goes below the first level or league, and never plays past the newest level; the level being played is 0
        // before the first one starts. Reward levels are keyed from 0.
        MaxUnlockLevelIndex = Math.Clamp(MaxUnlockLevelIndex, 1, MostLevels);
        MaxUnlockAnimPlayLevelIndex = Math.Clamp(MaxUnlockAnimPlayLevelIndex, 1, MostLevels);
        CurrentPlayLevelIndex = Math.Clamp(CurrentPlayLevelIndex, 0, MaxUnlockLevelIndex);
        MaxUnlockLeagueIndex = Math.Clamp(MaxUnlockLeagueIndex, 1, MostLevels);
        MaxUnlockAnimPlayLeagueIndex = Math.Clamp(MaxUnlockAnimPlayLeagueIndex, 1, MostLevels);
        MaxShowLeagueIndex = Math.Min(MaxShowLeagueIndex, MostLevels);
        MaxUnlockRewardLevelIndex = Math.Clamp(MaxUnlockRewardLevelIndex, 0, MostLevels);
        CurrentPlayRwLevelIndex = Math.Clamp(CurrentPlayRwLevelIndex, 0, MostLevels);
        LastSettlementLevelIndex = Math.Clamp(LastSettlementLevelIndex, 0, MostLevels);
        LastSettlementBossLevelIndex = Math.Clamp(LastSettlementBossLevelIndex, 0, MostLevels);
        foreach (var level in LevelRecord.Values.Concat(BossLevelRecord.Values).Concat(RwLevelRecord.Values))
        {
            if (level is not null)
                level.Stars = Math.Max(level.Stars, 0);
        }
    }
}
