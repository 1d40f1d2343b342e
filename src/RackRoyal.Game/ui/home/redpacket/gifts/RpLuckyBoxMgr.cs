namespace RackRoyal.Game.UI.Home;

/// <summary>In the red-packet mode and outside battles, sends a gift box down the screen every half minute.</summary>
public sealed class RpLuckyBoxMgr
{
    const float INTERVAL = 30;
    const int NoTask = -1;

    int taskId = NoTask;
    bool boxCreating;

    /// <summary>The seconds until the next box; below 0 while one is due and cannot be shown.</summary>
    float lastShowTime;

    public static RpLuckyBoxMgr INSTANCE => App.State<RpLuckyBoxMgr>();

    public bool hadInit => taskId != NoTask;

    public void Init()
    {
        if (hadInit)
            return;

        ResetData();
        taskId = GameTaskMgr.instance.AddTimeTask(DoRefresh, 1000, count: -1);
    }

    public void ResetData() => lastShowTime = INTERVAL;

    public void Dispose()
    {
        GameTaskMgr.DeleteTask(taskId);
        taskId = NoTask;
    }

    void DoRefresh()
    {
        if (!GameConstant.RED_PACKET_ENABLE || boxCreating || RpLuckyBox.instance is not null || RpLuckyGiftView.instance is not null)
            return;

        if (--lastShowTime <= 0 && BattleFactory.currentBattle is null && AdMgr.INSTANCE.IsLoad(AdPlace.REWARD_AD_LUCKY_GIFT))
            DoCreateBox().Forget();
    }

    async Task DoCreateBox()
    {
        if (UIController.GetPopViewCount() > 0)
            return;

        boxCreating = true;
        await UIController.Open(ViewId.RpLuckyBox);
        ResetData();
        boxCreating = false;
    }
}
