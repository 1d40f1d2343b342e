/*
 * Turns elapsed time into energy. Init loads the saved countdown, grants what the time away has
 * earned, starts or stops the timer, and subscribes to energy changes. While the timer runs,
 * Refresh hands the measured time to RefreshByTimeDis, the same path that offline time takes.
 * SetCountDown stores the result, from which the next launch goes on.
 */
namespace RackRoyal.Game.Flow;

/// <summary>Once started, counts down to the next energy point while the energy is below its cap, also for the time away.</summary>
public sealed class EnergyManager
{
    const int refreshInterval = 500;
    const int NoTask = -1;

    int _taskId = NoTask;
    long _lastMs;

    public static EnergyManager INSTANCE => App.State<EnergyManager>();

    /// <summary>The milliseconds that one grant takes.</summary>
    public long energyMaxCD { get; private set; }

    /// <summary>The milliseconds left until the next grant.</summary>
    public long energyCurCD { get; private set; }

    static DefaultConfigModel Tuning => Config.GetDefConfModel();

    public void Init()
    {
        DataInit();
        OnEnergyChange();
        AddEvent();
    }

    public bool CheckDoCountDown() => DataBase.Item.GetEnergyCount() < Tuning.EnergyTotalValue;

    public string GetCountDownShowStr() => TimeUtils.ConvertMs(energyCurCD, false);

    /// <summary>
    /// Rises from 0 after a grant towards 1 before the next: 150000 ms left of 600000 gives 0.75.
    /// </summary>
    public float GetCountDownPercent() => energyMaxCD > 0 ? 1 - ((float)energyCurCD / energyMaxCD) : 0;

    public void StartEnergyCountDown()
    {
        if (_taskId > 0)
            return;

        // Measuring begins now, so that time spent at the cap earns nothing.
        _lastMs = TimeUtils.GetCurrentTimeUnix();
        _taskId = GameTaskMgr.instance.AddTimeTask(Refresh, refreshInterval, -1, PeTimeEnum.MILLISECOND);
    }

    public void StopEnergyCountDown()
    {
        if (_taskId > 0)
            GameTaskMgr.DeleteTask(_taskId);
        _taskId = NoTask;
    }

    public void AddEvent() => EventBus.Subscribe(BusEventConstant.UIEnergyChange, OnEnergyChange);

    public void RemoveEvent() => EventBus.Unsubscribe(BusEventConstant.UIEnergyChange, OnEnergyChange);

    void DataInit()
    {
        _lastMs = TimeUtils.GetCurrentTimeUnix();
        energyMaxCD = Tuning.EnergyRecoverTime * 1000L;
        // A countdown is never longer than its period, whatever the save holds.
        energyCurCD = Math.Max(0, Math.Min(DataBase.TimeFilter.GetEnergyCd(), energyMaxCD));
        GetOfflineEnergy();
    }

    void GetOfflineEnergy() => RefreshByTimeDis(DataBase.TimeFilter.GetOffLineTime());

    void OnEnergyChange()
    {
        if (CheckDoCountDown())
        {
            StartEnergyCountDown();
            return;
        }

        // At the cap the countdown goes back to a full period, so energy spent later starts a
        // whole wait.
        SetCountDown(energyMaxCD);
        StopEnergyCountDown();
    }

    void Refresh()
    {
        var before = _lastMs;
        _lastMs = TimeUtils.GetCurrentTimeUnix();
        RefreshByTimeDis(_lastMs - before);
    }

    // A clock put back gives no time, and takes none either.
    void RefreshByTimeDis(long timeDis)
    {
        timeDis = Math.Max(0, timeDis);
        if (timeDis < energyCurCD)
        {
            SetCountDown(energyCurCD - timeDis);
            return;
        }

        // Whole periods each earn one grant and leave the countdown as it was; the rest may finish
        // it once more. With a period of 600000, 200000 left and 1500000 passed, there are 2
        // periods and a rest of 300000, which covers the 200000: 3 grants, and 200000 - 300000 +
        // 600000 = 500000 left.
        var (periods, rest) = energyMaxCD > 0 ? Math.DivRem(timeDis, energyMaxCD) : (0, timeDis);
        var oneMore = rest >= energyCurCD;
        SetCountDown(energyCurCD - rest + (oneMore ? energyMaxCD : 0));

        // The grant stops at the cap, and energy already above it makes the room negative, so
        // nothing is added or taken.
        var room = Tuning.EnergyTotalValue - DataBase.Item.GetEnergyCount();
        var grant = Math.Min(Tuning.EnergyRecoverAmount * (periods + (oneMore ? 1 : 0)), room);
        if (grant > 0)
            DataBase.Item.IncreaseEnergy((int)grant);
    }

    void SetCountDown(long milliseconds)
    {
        if (milliseconds < 0)
            AppLog.Error($"EnergyManager, the countdown fell below zero: {milliseconds}");
        energyCurCD = Math.Max(0, milliseconds);
        DataBase.TimeFilter.RefreshEnergyCd(energyCurCD);
    }
}
