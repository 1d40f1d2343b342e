namespace RackRoyal.Game.Data;

// A level's record is made when the level is first reached, and fixes its map for good: only a record whose map does not exist,
// as a table downloaded once may have named, is made anew.
public sealed partial class BattleTable
{
    const int BossEvery = 10;
    const int RewardAfterDigit = 5;

    public Task<MapLevelModel> GetMapModel(int levelIndex) => GenerateTargetLevelModel(levelIndex);

    /// <summary>The reward level of that key; null only if the reward table is empty.</summary>
    public async Task<MapLevelModel?> GetRewardMapModel(int levelIndex) =>
        Kept(GetRwLevelRecordByLevelIndex(levelIndex)) ?? await GenerateRewardLevelModel(levelIndex);

    /// <summary>The first reward level not played yet, from the newest unlocked.</summary>
    public async Task<MapLevelModel?> GetNewestRewardMapModel()
    {
        for (var key = MaxUnlockRewardLevelIndex; ; key++)
        {
            var level = await GetRewardMapModel(key);
            if (level?.Type != LevelUnlockType.Record)
                return level;
        }
    }

    public MapLevelModel GenerateFirstLevelModel()
    {
        if (Kept(GetMapLevelRecordByLevelIndex(1)) is { } stored)
            return stored;

        var level = CreateFixedLevel(1);
        (level.Type, level.AutoAimCueCount, level.Fee) = (LevelUnlockType.None, 0, Config.GetDefConfModel().NormalLevelFee);
        UpdateMapLevelRecord(1, level);
        Prefetch(level);
        return level;
    }

    /// <summary>The normal level of that index, made if need be. The task fails if a configuration row for it is missing.</summary>
    public Task<MapLevelModel> GenerateTargetLevelModel(int levelIndex)
    {
        try
        {
            return Task.FromResult(GenerateNormalLevel(levelIndex));
        }
        catch (UnusableAssetException error)
        {
            return Task.FromException<MapLevelModel>(error);
        }
    }

    public void GenerateNextLevelModel(IPlayedBattle battle) => GenerateTargetLevelModel(battle.Map.index + 1).Forget();

    /// <summary>Makes the boss that follows every tenth level and shares its index.</summary>
    public void GenerateBossLevelModel(IPlayedBattle battle)
    {
        var index = battle.Map.index;
        if (index % BossEvery != 0 || GetBossLevelRecordByLevelIndex(index) is not null)
            return;

        var level = CreateBossLevel(index);
        level.Fee = Config.GetDefConfModel().BossLevelFee;
        UpdateBossLevelRecord(index, level);
        Prefetch(level);
    }

    public void GenerateRewardLevelModel(IPlayedBattle battle)
    {
        if (battle.Map.index % 10 == RewardAfterDigit)
            GenerateRewardLevelModel(battle.Map.index).Forget();
    }

    /// <summary>
    /// Makes the reward level of a key; past the table's end the rows serve again from the first, so that a player who plays on
    /// keeps meeting every reward map in turn. Null if none is made.
    /// </summary>
    public async Task<MapLevelModel?> GenerateRewardLevelModel(int levelIndex)
    {
        var rows = Config.GetRewardLevelList();
        if (rows.Count == 0 || GetRwLevelRecordByLevelIndex(levelIndex) is { LevelId: var map } && MapLoader.Exists(map))
            return null;

        var level = rows[levelIndex % rows.Count].CreateLevel(levelIndex, LevelUnlockType.Lock);
        UpdateRwLevelRecord(level);
        await MapLoader.FetchAhead(level.LevelId);
        return level;
    }

    /// <summary>The record, unless the map it names does not exist; null, with a warning, then, so that the level is made anew.</summary>
    static MapLevelModel? Kept(MapLevelModel? record)
    {
        if (record is null || MapLoader.Exists(record.LevelId))
            return record;

        AppLog.Warning(
            Invariant($"BattleTable, level {record.LevelIndex} names the map {record.LevelId}, which does not exist: it is made anew"));
        return null;
    }

    static MapLevelModel CreateFixedLevel(int levelIndex)
    {
        var row = Config.LevelOrderList.Require(row => row.OrderId == levelIndex, $"level {levelIndex}");
        var level = row.CreateLevel(levelIndex, BattleType.Normal, DynamicLevelUtil.MIN_TIER);
        level.PropConfigId = row.PropConfigId;
        return level;
    }

    static MapLevelModel CreateBossLevel(int levelIndex)
    {
        var row = Config.GetBossRow(levelIndex);
        return row.CreateLevel(levelIndex, BattleType.Boss, row.LevelLv);
    }

    // Fetches the newer copy of the map from the server, if there is one, ahead of play; it is read when its level starts.
    static void Prefetch(MapLevelModel level) => MapLoader.FetchAhead(level.LevelId).Forget();

    MapLevelModel GenerateNormalLevel(int levelIndex)
    {
        if (Kept(GetMapLevelRecordByLevelIndex(levelIndex)) is { } stored)
            return stored;
        if (levelIndex == 1)
            return GenerateFirstLevelModel();

        var tuning = Config.GetDefConfModel();
        var league = Config.GetLeagueRow(MapLevelModel.LeagueOf(levelIndex));
        var level = levelIndex > tuning.FixLevelAmount ? DynamicLevelUtil.GetNextNormalMapLevel(levelIndex) : CreateFixedLevel(levelIndex);
        (level.TableStyle, level.Fee) = (league.StyleId, tuning.NormalLevelFee);
        UpdateMapLevelRecord(levelIndex, level);
        Prefetch(level);
        EventManager.INSTANCE.LogLevelUnlock(levelIndex);
        return level;
    }
}
