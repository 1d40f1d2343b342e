namespace RackRoyal.Game.Data;

/// <summary>The save file "TimeFliter". Times are Unix milliseconds, and durations milliseconds.</summary>
public sealed class TimeRecord : IDataRecord
{
    public long firstLoginTime;
    public long curLoginTime;

    /// <summary>The last moment the game was seen running.</summary>
    public long curLogoutTime;
    public long offlineTime;
    public long totalOnlineDuration;
    public long todayOnlineDuration;
    public long curOnlineDuration;
    public int loginDay;
    public int continuesLoginDay;
    public long energyCd;
}
