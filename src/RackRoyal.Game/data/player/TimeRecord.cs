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

    // A time that no calendar holds would otherwise fail every start.
    public void PostLoad()
    {
        var latest = DateTimeOffset.MaxValue.AddDays(-1).ToUnixTimeMilliseconds();
        firstLoginTime = Math.Clamp(firstLoginTime, 0, latest);
        curLoginTime = Math.Clamp(curLoginTime, 0, latest);
        curLogoutTime = Math.Clamp(curLogoutTime, 0, latest);
    }
}
