/*
 * Offers coins that can be claimed once a countdown in DataBase.Common has run out. While the view
 * is open, a repeating task calls Refresh, which swaps the disabled button with the countdown for
 * the doubling one. An advertisement's rate waits in the model until the reward event arrives, and
 * GetAward then pays and closes. The clickable flag holds off presses while an advertisement is
 * under way or the view is closing.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The gift of coins that can be claimed every few minutes, doubled by an advertisement.</summary>
public sealed partial class TimingGoldView : ViewComp
{
    /// <summary>How often a countdown to the gift is read again.</summary>
    public const int RefreshMs = 500;

    public Label adRewardTxt = null!;
    public SceneObject lightFx = null!;
    public Button doubleCoinsAdButton = null!;
    public Button normalButton = null!;
    public Button firstTimeButton = null!;
    public Label timeLimitText = null!;
    public Label normalBtnText = null!;

    TimingGoldViewModel model = new();
    int refreshTaskId;
    bool clickable;

    public void OnNormalBtnClick()
    {
        if (clickable)
            GetAward(1);
    }

    public Task OnAdBtnClick() => ShowAd(2);

    public Task OnSingleBtnClick() => ShowAd(1);

    public void OnCloseBtnClick()
    {
        if (clickable)
            DoClose();
    }

    public void DoClose()
    {
        clickable = false;
        Close();
    }

    protected override void OnOpen()
    {
        // Without a fitting view model the present one stays, so model is not null.
        model = ViewModel as TimingGoldViewModel ?? model;
        adRewardTxt.Text = Invariant($"+{model.coin}");
        lightFx.Active = clickable = true;
        // Called directly, so that the right buttons show at once and not only after the task's
        // first interval.
        Refresh();
        refreshTaskId = GameTaskMgr.instance.AddTimeTask(Refresh, RefreshMs, count: -1);
    }

    protected override void OnClose()
    {
        GameTaskMgr.DeleteTask(refreshTaskId);
        lightFx.Hidden();
    }

    void Refresh()
    {
        var left = DataBase.Common.GetNextTimingGoldLessTime();
        // Zero or less means ready. As the time is read every 500 ms, the gift can appear up to
        // about half a second late.
        InitBtnsState(isReady: left <= 0);
        timeLimitText.Text = TimeUtils.ConvertMs(left, true);
    }

    void InitBtnsState(bool isReady)
    {
        doubleCoinsAdButton.Shown(isReady);
        normalButton.Shown(!isReady).Interactable = isReady;
        normalBtnText.Shown(isReady);
        timeLimitText.Shown(!isReady);
    }

    Task ShowAd(int rate)
    {
        // The reward comes later, through an event that carries no rate, so the rate is stored
        // before the advertisement is shown.
        if (!clickable)
            return Task.CompletedTask;

        (clickable, model.adRewardRate) = (false, rate);
        return AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_TIMING_GOLD_DOUBLE);
    }

    void OnRewardAdCallBack(AdEventType adEvent)
    {
        // A failed showing closes the pop-up unpaid. Events other than a failure or a reward give
        // back the buttons that ShowAd had blocked.
        if (adEvent == AdEventType.ON_AD_SHOW_FAILED)
            DoClose();
        else if (adEvent == AdEventType.ON_AD_REWARDED)
            GetAward(model.adRewardRate);
        else
            clickable = true;
    }

    void GetAward(int rate)
    {
        // Coins and claim go into one save, so they are kept together. Rate 2 on a gift of 50 adds
        // 100.
        DataBase.SaveTogether(() =>
        {
            DataBase.Item.IncreaseCoin(rate * model.coin);
            DataBase.Common.GetTimingGold();
        });
        // Started before DoClose, while the label still gives the starting point, and not awaited,
        // so the view closes without waiting for the flight.
        EffectManager.PlayCoinFx(adRewardTxt.Node.WorldPosition - new Vector2(0, 0.2f), ResCoinUI.FlightTarget, 4).Forget();
        DoClose();
    }
}
