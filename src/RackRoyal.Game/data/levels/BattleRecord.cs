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

    public void PostLoad()
    {
        HistoryPlayRecord.RemoveAll(play => play is null);
        ignorePassTypeList.RemoveAll(goals => goals is null);
    }
}
