namespace RackRoyal.Game.Data;

/// <summary>One play of a normal or boss level, as the choice of difficulty sees it.</summary>
public sealed class HistoryPlayDataModel
{
    public int LevelIndex;
    public int LevelLv;

    /// <summary>Balls potted per shot, in percent.</summary>
    public double ScoreRate;

    /// <summary>1 for a loss, else 0.</summary>
    public int DeadTimes;
    public bool IsAllCombo;
}
