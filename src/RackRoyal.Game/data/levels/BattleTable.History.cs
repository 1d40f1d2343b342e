namespace RackRoyal.Game.Data;

// The recent plays that steer the difficulty, and how far each tier's maps have been used.
public sealed partial class BattleTable
{
    const int HistoryLength = 100;

    /// <summary>Records a finished play of a normal or boss level.</summary>
    public void SaveBattleRecord(IPlayedBattle battle, bool isWin)
    {
        var ballIn = battle.BallsPotted;

        // A level can be won with nothing potted, by the hand prop alone.
        var rate = ballIn > 0 ? 100 * Math.Round((float)ballIn / Math.Max(battle.Shots, 1), 2) : isWin ? 100 : 0;
        var play = new HistoryPlayDataModel
        {
            LevelIndex = battle.Map.index,
            LevelLv = battle.Map.mapLv,
            ScoreRate = rate,
            DeadTimes = isWin ? 0 : 1,
            IsAllCombo = battle.IsAllCombo,
        };
        AddPlay(play);
        Log.Debug(Invariant($">>> SaveBattleRecord >> ballLeftCount:{battle.BallsLeft}"));
        Log.Debug(Invariant(
            $">>> SaveBattleRecord GameOver >> ballIn:{ballIn}, shootAmount:{battle.Shots}, ScoreRate:{rate}, isWin:{isWin}"));
    }

    public void UpdateHistoryPlayRecord(HistoryPlayDataModel play)
    {
        if (Record.HistoryPlayRecord.Count >= HistoryLength)
            Record.HistoryPlayRecord.RemoveAt(0);
        Record.HistoryPlayRecord.Add(play);
        IsDirty = true;
    }

    public List<HistoryPlayDataModel> GetRecentHistoryPlayRecord(int amount) => [.. Record.HistoryPlayRecord.TakeLast(amount)];

    public List<HistoryPlayDataModel> GetAllHistoryRecord() => Record.HistoryPlayRecord;

    public int GetHistoryRecordAmountByLv(int lv) => Record.HistoryPlayRecord.Count(play => play.LevelLv == lv);

    /// <summary>The mean rate of the last plays, to two decimals; null if there are not that many, or none are asked for.</summary>
    public double? GetRecentScoreRate(int amount) => amount > 0 && Record.HistoryPlayRecord.Count >= amount
        ? Math.Round(Record.HistoryPlayRecord.TakeLast(amount).Average(play => play.ScoreRate), 2)
        : null;

    public bool IsHistoryScoreRateEnable(int amount, float targetRate) => GetRecentScoreRate(amount) >= targetRate;

    public void ClearAllHistoryPlayRecord() => Record.HistoryPlayRecord.Clear();

    public void UpdateLastPlayData(HistoryPlayDataModel play) => Set(ref Record.LastPlayDataModel, play);

    public HistoryPlayDataModel GetLastPlayData() => Record.LastPlayDataModel;

    public int GetMaxOrderByLevelLv(int tier) => Record.LvMaxOrderRecord.GetValueOrDefault(tier);

    public void UpdateMaxLvOrder(int tier, int orderId) => Set(Record.LvMaxOrderRecord, tier, orderId);

    public int GetBossMaxOrderByLevelLv(int tier) => Record.BossLvMaxOrderRecord.GetValueOrDefault(tier);

    public void UpdateBossMaxLvOrder(int tier, int orderId) => Set(Record.BossLvMaxOrderRecord, tier, orderId);

    void AddPlay(HistoryPlayDataModel play)
    {
        UpdateLastPlayData(play);
        UpdateHistoryPlayRecord(play);
    }
}
