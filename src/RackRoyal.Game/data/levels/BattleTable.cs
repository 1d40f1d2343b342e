/*
 * Keeps the player's progress in one stored BattleRecord: progress marks, level records, counters
 * and unused props. Normal, boss and reward levels have separate dictionaries, and RecordOf picks
 * the right one from a map's type. Entering a battle goes through UpdateLastEnterDungeon, which
 * the first-time checks depend on. After a win the animation marks trail the unlock marks until
 * the home map has caught up and calls UpdateUnlockData.
 */
namespace RackRoyal.Game.Data;

/// <summary>The player's way through the levels. The records it hands out are the stored ones: change one, then store it again.</summary>
public sealed partial class BattleTable() : BaseTable<BattleRecord>(Tables.Battle)
{
    public int MaxUnlockLevelIndex
    {
        get => Record.MaxUnlockLevelIndex;
        // Crossing into a new league has side effects. If a league had 20 levels, 21 would leave
        // remainder 1, clear LastSettlementLevelIndex and mark the unlock animation as played; 22
        // would only be stored. Level 1 is excluded, as no league comes before it.
        set
        {
            Set(ref Record.MaxUnlockLevelIndex, value);

            // The home map celebrates a new league instead of its first level.
            if (value > 1 && value % GameConstant.ONE_LENGUE_LEVEL_COUNT == 1)
                (LastSettlementLevelIndex, MaxUnlockAnimPlayLevelIndex) = (0, value);
        }
    }

    /// <summary>Each setting also puts one more league on the map.</summary>
    public int MaxUnlockLeagueIndex
    {
        get => Record.MaxUnlockLeagueIndex;
        // Adds a shown league even when the value is unchanged, so assign it once per unlocked
        // league.
        set => (Record.MaxUnlockLeagueIndex, MaxShowLeagueIndex) = (value, MaxShowLeagueIndex + 1);
    }

    public int MaxShowLeagueIndex { get => Record.MaxShowLeagueIndex; set => Set(ref Record.MaxShowLeagueIndex, value); }

    public int MaxUnlockAnimPlayLeagueIndex
    {
        get => Record.MaxUnlockAnimPlayLeagueIndex;
        set => Set(ref Record.MaxUnlockAnimPlayLeagueIndex, value);
    }

    public int MaxUnlockRewardLevelIndex
    {
        get => Record.MaxUnlockRewardLevelIndex;
        set => Set(ref Record.MaxUnlockRewardLevelIndex, value);
    }

    /// <summary>
    /// Lower than MaxUnlockLevelIndex while an unlock has yet to be shown; UpdateUnlockData makes
    /// the two equal.
    /// </summary>
    public int MaxUnlockAnimPlayLevelIndex
    {
        get => Record.MaxUnlockAnimPlayLevelIndex;
        set => Set(ref Record.MaxUnlockAnimPlayLevelIndex, value);
    }

    /// <summary>
    /// Settlement compares this with MaxUnlockLevelIndex, so it must name the level being played or
    /// a win will not open the next one.
    /// </summary>
    public int CurrentPlayLevelIndex { get => Record.CurrentPlayLevelIndex; set => Set(ref Record.CurrentPlayLevelIndex, value); }

    public int CurrentPlayRwLevelIndex { get => Record.CurrentPlayRwLevelIndex; set => Set(ref Record.CurrentPlayRwLevelIndex, value); }

    /// <summary>The level whose win the home map has yet to show; 0 for none.</summary>
    public int LastSettlementLevelIndex { get => Record.LastSettlementLevelIndex; set => Set(ref Record.LastSettlementLevelIndex, value); }

    /// <summary>
    /// Kept apart from the normal index: neither UpdateUnlockData nor a new league clears it.
    /// </summary>
    public int LastSettlementBossLevelIndex
    {
        get => Record.LastSettlementBossLevelIndex;
        set => Set(ref Record.LastSettlementBossLevelIndex, value);
    }

    public bool HasUnUsedExtensionLineProp
    {
        get => Record.HasUnUsedExtensionLineProp;
        set => Set(ref Record.HasUnUsedExtensionLineProp, value);
    }

    public bool GuideLevelPass { get => Record.GuideLevelPass; set => Set(ref Record.GuideLevelPass, value); }

    public override void PostInit() => EveryNewDay(ClearDailyRecord);

    /// <summary>
    /// Null when no record is stored under the index, as with the boss and reward lookups below.
    /// </summary>
    public MapLevelModel? GetMapLevelRecordByLevelIndex(int levelIndex) => Record.LevelRecord.GetValueOrDefault(levelIndex);

    public MapLevelModel? GetBossLevelRecordByLevelIndex(int levelIndex) => Record.BossLevelRecord.GetValueOrDefault(levelIndex);

    public MapLevelModel? GetRwLevelRecordByLevelIndex(int levelIndex) => Record.RwLevelRecord.GetValueOrDefault(levelIndex);

    public void UpdateMapLevelRecord(int levelIndex, MapLevelModel model) => Set(Record.LevelRecord, levelIndex, model);

    public void UpdateBossLevelRecord(int levelIndex, MapLevelModel model) => Set(Record.BossLevelRecord, levelIndex, model);

    /// <summary>
    /// The key comes from the model, so its LevelIndex must be set before this call.
    /// </summary>
    public void UpdateRwLevelRecord(MapLevelModel model) => Set(Record.RwLevelRecord, model.LevelIndex, model);

    public void UpdateMapLevelTypeByLevelIndex(int levelIndex, LevelUnlockType type) =>
        SetType(GetMapLevelRecordByLevelIndex(levelIndex), type);

    public void UpdateMapBossLevelTypeByLevelIndex(int levelIndex, LevelUnlockType type) =>
        SetType(GetBossLevelRecordByLevelIndex(levelIndex), type);

    public void UpdateRwLevelTypeByLevelIndex(int levelIndex, LevelUnlockType type) =>
        SetType(GetRwLevelRecordByLevelIndex(levelIndex), type);

    /// <summary>
    /// Swaps in a new dictionary and leaves the reward progress indexes as they are.
    /// </summary>
    public void ClearRewardRecord() => Set(ref Record.RwLevelRecord, []);

    /// <summary>Notes that the home map has shown the newest level being unlocked.</summary>
    public void UpdateUnlockData()
    {
        (LastSettlementLevelIndex, MaxUnlockAnimPlayLevelIndex) = (0, MaxUnlockLevelIndex);
        // Opens the newest level by overwriting whatever type it had; without a stored record this
        // does nothing.
        UpdateMapLevelTypeByLevelIndex(MaxUnlockLevelIndex, LevelUnlockType.None);
    }

    /// <summary>The records of that many levels before the newest.</summary>
    public List<MapLevelModel> GetRecentLevelRecord(int amount) =>
        [.. Enumerable.Range(MaxUnlockLevelIndex - amount, amount).Select(GetMapLevelRecordByLevelIndex).OfType<MapLevelModel>()];

    /// <summary>Whether these goals have all been explained at one time.</summary>
    public bool CheckHadShowCondition(IReadOnlyCollection<LevelPassType>? goals) =>
        goals is not { Count: > 0 } || Record.ignorePassTypeList.Exists(shown => goals.All(shown.Contains));

    public void AddHadShowCondition(IEnumerable<LevelPassType> goals)
    {
        // The goals go in as one entry, because CheckHadShowCondition looks for a single entry
        // that holds them all. Entries for CallPocket and BreakUp apart do not cover a map that
        // sets both.
        Record.ignorePassTypeList.Add([.. goals]);
        // The list is changed in place, so the table has to be marked by hand.
        IsDirty = true;
    }

    /// <summary>Counts the start of a battle.</summary>
    public void UpdateLastEnterDungeon(MapInfo mapInfo)
    {
        Record.lastEnterDungeonData = new() { levelId = mapInfo.index, mapName = mapInfo.name ?? "" };
        Add(ref Record.totalBattleTime, 1);
        // Guide and lucky shot battles have no level record, so they raise only the total above.
        if (RecordOf(mapInfo) is { } level)
            Add(ref level.EnterTimes, 1);
        EventManager.INSTANCE.LogBattleCountAdd(1);
    }

    public LastEnterDungeonDataModel GetLastEnterDungeonData() => Record.lastEnterDungeonData;

    public int GetBattleCount() => Record.totalBattleTime;

    /// <summary>
    /// Holds from the first UpdateLastEnterDungeon until the second; before any battle the count is
    /// 0 and the answer is false.
    /// </summary>
    public bool IsFirstTimeBattle() => Record.totalBattleTime == 1;

    /// <summary>
    /// Ask after the entry has been counted: 1 means this is the first, while a stored level with 0
    /// entries gives false. A map without a record always counts as a first play.
    /// </summary>
    public bool IsFirstTimePlay(MapInfo mapInfo) => RecordOf(mapInfo) is null or { EnterTimes: 1 };

    /// <summary>
    /// PlayTimes goes up by one at each settlement, replays included; a level without a record
    /// gives 0.
    /// </summary>
    public int GetLevelWinTime(int levelIndex) => GetMapLevelRecordByLevelIndex(levelIndex)?.PlayTimes ?? 0;

    public void AddTodayBattleWinCount()
    {
        Add(ref Record.todayBattleWinCount, 1);
        Add(ref Record.totalBattleWinCount, 1);
    }

    public int GetTodayBattleWinCount() => Record.todayBattleWinCount;

    public int GetTotalBattleWinCount() => Record.totalBattleWinCount;

    public void ResetTodayBattleWinCount() => Set(ref Record.todayBattleWinCount, 0);

    /// <summary>
    /// Only today's wins start again; the total stays.
    /// </summary>
    public void ClearDailyRecord() => ResetTodayBattleWinCount();

    /// <summary>Notes that an extension line was granted at a level's start.</summary>
    public void GetLevelStartPop() => HasUnUsedExtensionLineProp = true;

    public bool HasUnUsedProp(PropType propType) => Record.UnUsedPropList.Contains(propType);

    public void UpdateUnUsedPropList(PropType propType) => AddIfAbsent(Record.UnUsedPropList, propType);

    public void ClearUnUsedPropList() => Record.UnUsedPropList.Clear();

    /// <summary>
    /// A new battle type needs an arm here, or entering such a level throws.
    /// </summary>
    MapLevelModel? RecordOf(MapInfo mapInfo) => mapInfo.type switch
    {
        BattleType.Normal => GetMapLevelRecordByLevelIndex(mapInfo.index),
        BattleType.Boss => GetBossLevelRecordByLevelIndex(mapInfo.index),
        BattleType.Reward => GetRwLevelRecordByLevelIndex(mapInfo.index),
        BattleType.Guide or BattleType.LuckyShot => null,
        _ => throw new ArgumentOutOfRangeException(nameof(mapInfo), mapInfo.type, "There is no such kind of level."),
    };

    void SetType(MapLevelModel? level, LevelUnlockType type)
    {
        if (level is not null)
            Set(ref level.Type, type);
    }
}
