namespace RackRoyal.Game.Data;

/// <summary>When and how long the player has played, and the clock that announces a new day and a new hour.</summary>
public sealed class TimeFilterTable() : BaseTable<TimeRecord>(Tables.TimeFliter)
{
    const int StepMs = 1000;

    DateTime _today;
    int _curHour;
    long _lastLogoutMs;
    bool _hadInit;

    /// <summary>Whether the record was created in this run.</summary>
    public bool isFirstTimeLogin => isFirstInit;

    public bool isFirstDayLogin => TimeUtils.IsSameDay(GetFirstLoginTimeMs(), Now);

    /// <summary>Whether this start is on another calendar day than the one before.</summary>
    public bool isDayChangeWhenLogin { get; private set; }

    public override void FirstInit()
    {
        base.FirstInit();
        Record.firstLoginTime = Record.curLoginTime = Record.curLogoutTime = Now;
        AppLog.Info("TimeFilterTable: FirstInit");
    }

    public override void PostInit()
    {
        if (_hadInit)
            return;

        var now = Now;
        isDayChangeWhenLogin = !TimeUtils.IsSameDay(NoLaterThan(ref Record.curLoginTime, now), now);
        if (isDayChangeWhenLogin)
            EventManager.INSTANCE.ResetTodayProperty();
        (Record.curLoginTime, Record.curOnlineDuration) = (now, 0);
        _lastLogoutMs = NoLaterThan(ref Record.curLogoutTime, now);
        Set(ref Record.offlineTime, now - _lastLogoutMs);

        // The clock goes on from the last run's end, so its first step announces the day or hour that began in between.
        var lastSeen = TimeUtils.GetUnixDateTime(_lastLogoutMs);
        (_today, _curHour, _hadInit) = (lastSeen.Date, lastSeen.Hour, true);
        GameTaskMgr.instance.AddTimeTask(() => RefreshTime(StepMs), StepMs, count: -1);
    }

    /// <summary>Marks the clock's counters for the next write, as the game is paused or closed: the clock alone never does.</summary>
    /// <remarks>The launcher calls it just before the save of a pause or a quit, so that the save holds it.</remarks>
    public void NoteLastSeen()
    {
        if (_hadInit)
            Set(ref Record.curLogoutTime, Now);
    }

    public bool IsDayChangeWhenLogin() => isDayChangeWhenLogin;

    public long GetFirstLoginTimeMs() => NoLaterThan(ref Record.firstLoginTime, Now);

    public long GetCurLoginTimeMs() => Record.curLoginTime;

    public long GetCurOnlineTimeMs() => Record.curOnlineDuration;

    public long GetTodayOnlineTimeMs() => Record.todayOnlineDuration;

    public long GetTotalOnlineTimeMs() => Record.totalOnlineDuration;

    public int GetLoginDay() => Record.loginDay;

    public int GetContinuesLoginDay() => Record.continuesLoginDay;

    public long GetLastLogoutMs() => _lastLogoutMs;

    public long GetOffLineTime() => Record.offlineTime;

    public long GetEnergyCd() => Record.energyCd;

    public void RefreshEnergyCd(long cd) => Set(ref Record.energyCd, cd);

    /// <summary>One step of the clock. The durations alone are not worth a write: they go with the table's next change.</summary>
    public void RefreshTime(long ms)
    {
        var local = TimeUtils.GetUnixDateTime(Now);
        if (local.Date != _today)
        {
            _today = local.Date;
            Set(ref Record.todayOnlineDuration, 0);
            EventBus.Publish(BusEventConstant.ON_DAY_CHANGE);
        }

        if (local.Hour != _curHour)
        {
            _curHour = local.Hour;
            EventBus.Publish(BusEventConstant.ON_HOUR_CHANGE, _curHour);
        }

        Record.curLogoutTime = Now;
        Record.curOnlineDuration += ms;
        Record.todayOnlineDuration += ms;
        Record.totalOnlineDuration += ms;
    }
}
