/*
 * Turns a finished battle into stored progress. A map or boss level passes through Award, which
 * books stars and crowns on the level and the user, then Advance, which moves the newest-level
 * mark. The following levels are generated last, so the generators run after that mark has moved.
 * Reward levels take a shorter path that earns no stars or crowns.
 */
namespace RackRoyal.Game.Data;

// What a finished level earns and unlocks.
public sealed partial class BattleTable
{
    /// <summary>Settles a won normal or boss level, and generates the levels that follow it.</summary>
    public void UpdateMapLevelRecordAfterSettlement(IPlayedBattle battle)
    {
        var index = battle.Map.index;
        Log.Debug(Invariant($">>> UpdateMapLevelRecordAfterSettlement >> index:{index}"));
        GlobalVariate.GameTimesOfThisStartUp++;
        var level = battle.Map.type == BattleType.Boss ? GetBossLevelRecordByLevelIndex(index) : GetMapLevelRecordByLevelIndex(index);
        if (level is not null)
        {
            Award(level, battle);
            Advance(level, battle);
        }

        // A missing configuration row costs only the level that needs it.
        Log.Debug(">>> UpdateMapLevelRecordAfterSettlement >> Will Generate Next Level Data...");
        AppLog.Guard(GenerateNextLevelModel, battle);
        AppLog.Guard(GenerateBossLevelModel, battle);
        GenerateRewardLevelModel(battle);
    }

    public void UpdateRwLevelRecordAfterSettlement(MapInfo mapInfo, int comboCount)
    {
        if (GetRwLevelRecordByLevelIndex(mapInfo.index) is not { } level)
            return;

        (level.ComboCount, level.Type) = (comboCount, LevelUnlockType.Record);
        Add(ref level.PlayTimes, 1);
    }

    void Award(MapLevelModel level, IPlayedBattle battle)
    {
        // Only an improvement counts, so level.Stars keeps the best result: 3 after an earlier 1
        // adds 2, and 2 after an earlier 3 adds 0.
        var newStars = Math.Max(battle.Stars - level.Stars, 0);
        Add(ref level.PlayTimes, 1);
        level.ComboCount = battle.MaxComboCount;
        level.Stars += newStars;
        // GetAll is final, which limits a level to one crown however often it is replayed.
        if (level.Type != LevelUnlockType.GetAll)
        {
            level.Type = battle switch
            {
                { IsAllCombo: true } => LevelUnlockType.GetAll,
                { Stars: > 0 } => LevelUnlockType.Stars,
                _ => level.Type == LevelUnlockType.None ? LevelUnlockType.Record : level.Type,
            };
            if (battle.IsAllCombo)
                DataBase.User.IncreaseCrowns(1);
        }

        DataBase.User.IncreaseStars(newStars);
    }

    void Advance(MapLevelModel level, IPlayedBattle battle)
    {
        if (level.BattleType == BattleType.Boss)
        {
            LastSettlementBossLevelIndex = level.LevelIndex;
        }
        else if (level.BattleType == BattleType.Normal)
        {
            // Must come before the increment below: when that opens a new league, the
            // MaxUnlockLevelIndex setter puts this index back to 0.
            LastSettlementLevelIndex = level.LevelIndex;
            Log.Debug(Invariant($">>> UpdateMapLevelRecordAfterSettlement >> LastSettlementLevelIndex:{LastSettlementLevelIndex}"));
            // Winning an older level again unlocks nothing.
            if (battle.Stars > 0 && CurrentPlayLevelIndex == MaxUnlockLevelIndex)
                MaxUnlockLevelIndex++;
        }
    }
}
