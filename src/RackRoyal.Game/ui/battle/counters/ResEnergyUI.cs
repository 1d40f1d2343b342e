/*
 * Shows the stored energy less what CounterLag still holds back, and runs a countdown beside it if
 * a label for one is set. Each count event refreshes the number, then stops the repeating task
 * that redraws the countdown and starts it again if one is still due. A callback given to
 * OpenNormalEnergyView waits in the app state until the bus reports UIGetEnergyCallback, and is
 * then run once.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The energy counter, which can show the countdown to the next point while the energy is below its cap.</summary>
public sealed class ResEnergyUI : ResUI
{
    const int refreshInterval = 500;
    const int NoTask = -1;

    /// <summary>The countdown, on a parent of its own that is shown and hidden with it; null for a counter without one.</summary>
    public Label? cdText;

    public Image? sliderFg;

    int _taskId = NoTask;

    public static ResUI? mainUI => Own.Main;

    public bool showCdText => cdText is not null;

    static State Own => App.State<State>();

    public static void OpenNormalEnergyView(Action? callback)
    {
        // Replaces whatever callback was waiting, so a plain click, which passes null, leaves
        // none.
        Own.GetEnergyCallback = callback;
        var energy = DefaultConfigAccessor.INSTANCE.GetEnergyViewRewardEnergy();
        var model = new GetEnergyViewModel { energy = energy, needCallback = callback is not null };
        UIController.Open(ViewId.GetEnergyView, model).Forget();
    }

    public override void RefreshUI(bool doAni)
    {
        // Set before DoRefresh, because Show prints it after the slash when showMaxCount is on.
        maxCount = DefaultConfigAccessor.INSTANCE.GetMaxEnergyCount();
        DoRefresh(DataBase.Item.GetEnergyCount() - CounterLag.Of(ItemType.ENERGY), doAni);
    }

    protected override void UIInit()
    {
        if (isMainUI)
            Own.Main = this;
        base.UIInit();
        CheckShowCd();
    }

    protected override void AddEvent()
    {
        Event.Register(BusEventConstant.UIEnergyChange, OnCountChange);
        Event.Register(BusEventConstant.UICounterLagReleased, OnCountChange);
        Event.Register(BusEventConstant.UIGetEnergyCallback, GetEnergyCallback);
    }

    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        // Reached from OnDestroy; a task left alive would go on calling RefreshCdUI for a
        // destroyed counter.
        StopRefreshCd();
    }

    protected override void OnCountChange()
    {
        base.OnCountChange();
        CheckShowCd();
    }

    protected override void OnButtonClick() => OpenNormalEnergyView(null);

    static void GetEnergyCallback()
    {
        var waiting = Own.GetEnergyCallback;
        AppLog.Info($">>> ResEnergyUI >> GetEnergyCallback > _getEnergyCallback:{waiting is null}");
        // Cleared before the call, so that a callback which opens the view with a new one does not
        // have it wiped. If several energy counters hear the event, the first takes the callback
        // and the others find null.
        Own.GetEnergyCallback = null;
        waiting?.Invoke();
    }

    void CheckShowCd()
    {
        StopRefreshCd();
        if (showCdText && EnergyManager.INSTANCE.CheckDoCountDown())
            StartRefreshCd();
    }

    void StartRefreshCd()
    {
        RefreshCdUI();
        cdText?.Node.Parent?.Shown();
        _taskId = GameTaskMgr.instance.AddTimeTask(RefreshCdUI, refreshInterval, -1, PeTimeEnum.MILLISECOND);
    }

    void StopRefreshCd()
    {
        cdText?.Node.Parent?.Hidden();
        // NoTask is -1, so a second stop in a row deletes nothing.
        if (_taskId > 0)
            GameTaskMgr.DeleteTask(_taskId);
        _taskId = NoTask;
    }

    void RefreshCdUI()
    {
        cdText?.Text = EnergyManager.INSTANCE.GetCountDownShowStr();
        sliderFg?.FillAmount = EnergyManager.INSTANCE.GetCountDownPercent();
    }

    sealed class State
    {
        public ResUI? Main;
        public Action? GetEnergyCallback;
    }
}
