/*
 * Rewrites the stored progress as if the player had already won a run of levels. Both shortcuts
 * build level records from configuration rows, store them under indexes counted from 1, add a play
 * to the history for each, and finish in JumpTo, which moves the progress marks to the last level.
 */
namespace RackRoyal.Game.Data;

// Short cuts for developers.
public sealed partial class BattleTable
{
    /// <summary>Makes every map of the normal pool a won level, with its bosses.</summary>
    public void OneKeyUnlockAll()
    {
        DataBase.System.UnlockAllLevel = true;
        var rows = Config.GetNormalLevelList();
        for (var index = 1; index <= rows.Count; index++)
        {
            var row = rows[index - 1];
            var level = row.CreateLevel(index, BattleType.Normal, row.LevelLv);
            (level.Type, level.Stars, level.PlayTimes) = (LevelUnlockType.Stars, 3, 1);
            UpdateMapLevelRecord(index, level);
            AddPlay(new HistoryPlayDataModel { LevelLv = row.LevelLv, ScoreRate = 0.9 });
            // Only multiples of BossEvery have a boss, stored under the index of the level it
            // follows.
            if (index % BossEvery != 0)
                continue;

            var boss = CreateBossLevel(index);
            (boss.Type, boss.Stars) = (LevelUnlockType.Stars, 5);
            UpdateBossLevelRecord(index, boss);
        }

        JumpTo(rows.Count, leaguesAhead: 0);
    }

    /// <summary>Makes the levels before that one won, on the maps of the opening sequence, and that one open.</summary>
    public void OneKeyUnlockLevel(int maxLevelIndex)
    {
        var rows = Config.GetLevelOrderList();
        for (var index = 1; index <= maxLevelIndex; index++)
        {
            // The opening rows repeat when the index runs past them: with 20 rows, level 21 takes
            // rows[0] again.
            var level = rows[(index - 1) % rows.Count].CreateLevel(index, BattleType.Normal, DynamicLevelUtil.MIN_TIER);
            level.Stars = 3;
            (level.Type, level.PlayTimes) = index < maxLevelIndex ? (LevelUnlockType.Stars, 1) : (LevelUnlockType.None, 0);
            UpdateMapLevelRecord(index, level);
            AddPlay(new HistoryPlayDataModel { LevelLv = DynamicLevelUtil.MIN_TIER, ScoreRate = 0.8 });
        }

        JumpTo(maxLevelIndex, leaguesAhead: 1);
    }

    void JumpTo(int levelIndex, int leaguesAhead)
    {
        // Writes the record's fields directly, because the MaxUnlockLevelIndex and
        // MaxUnlockLeagueIndex setters would also change the settlement index and the shown
        // leagues.
        Record.MaxUnlockLevelIndex = Record.MaxUnlockAnimPlayLevelIndex = levelIndex;
        Record.MaxUnlockLeagueIndex = Record.MaxUnlockAnimPlayLeagueIndex = MapLevelModel.LeagueOf(levelIndex);
        // Reads the league index stored just above, so it has to come last.
        MaxShowLeagueIndex = MaxUnlockLeagueIndex + leaguesAhead;
    }
}
