/*
 * Carries a reward level from its stake to the payout. OnOpen prepares the reel and the pending
 * payment; a pull of the lever or the button then runs TryStartRewardFlow, whose reel reports a
 * ratio to SetReward. The result can be collected, or spun again after an advertisement. _isPlayed
 * admits one spin at a time, and clickable locks collecting and the advertisement button while
 * either is being handled.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>Ends a reward level: a reel multiplies its coins, and an advertisement buys another spin, which replaces the last.</summary>
public sealed partial class RwSettlementView : ViewComp
{
    const float BlinkSeconds = 0.3f;
    static readonly float[] GuideOpacities = [0.33f, 0.66f, 1];

    public Animator SwitchTrans = null!;
    public SceneObject SwitchGuide = null!;
    public Image LightRing1 = null!;
    public Image LightRing2 = null!;
    public Label RewardText = null!;
    public RewardSlot Slot = null!;
    public Button NormalBtn = null!;
    public Button AdBtn = null!;
    public Button ReceiveBtn = null!;
    public Button ReceiveBtn2 = null!;
    public Button HomeBtn = null!;
    public SceneObject adBtnGroup = null!;
    public ClickUI ReceiveClickUI = null!;

    Label _stake = null!;
    Shine _adShine = null!;
    ParticleEmitter _celebration = null!;
    int _getRewardCoins;
    bool _isPlayed;
    bool clickable = true;
    /// <summary>
    /// Holds the result of the latest spin only. A stake of 120 that lands on 3 gives 360, and a
    /// second spin landing on 2 makes it 240.
    /// </summary>
    int rewardCoin;
    PendingReward _reward = null!;

    public void OnRotClick() => TryStartRewardFlow().Forget();

    public Task OnAdBtnClick()
    {
        if (!clickable)
            return Task.CompletedTask;

        clickable = false;
        return AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_REWARD_LEVEL_TRY_AGAIN);
    }

    public void OnReceiveBtnClick()
    {
        if (!clickable)
            return;

        // Locked before paying and not released here, so a second tap cannot collect again.
        clickable = false;
        // The payment and the unlocking of the next level are saved together, so neither is stored
        // without the other.
        var unlocked = DataBase.SaveTogether(() =>
        {
            _reward.Pay();
            return GameManager.Instance.UnlockNextRewardLevel();
        });
        GameManager.Instance.GoRwSettlement(unlocked).Forget();
        Close();
    }

    public void GoHome() => OnReceiveBtnClick();

    /// <summary>
    /// May be called again during the wait: the check in TryStartRewardFlow still lets only one
    /// spin through.
    /// </summary>
    public async Task SlideSwitch()
    {
        EventBus.Publish(BusEventConstant.Audio_SettlementViewBg);
        await Wait.Milliseconds(800, this);
        await TryStartRewardFlow();
    }

    public Task RestartRewardFlow()
    {
        // Without this reset TryStartRewardFlow would return at once.
        _isPlayed = false;
        return TryStartRewardFlow();
    }

    /// <summary>Lets a light run down the arrows beside the lever.</summary>
    public void GuideAnim1() => StartRoutine(RunGuide());

    protected override void OnOpen()
    {
        EventBus.Publish(BusEventConstant.Audio_OpenSettlementView);
        ReceiveClickUI.onClick += _ => OnReceiveBtnClick();

        var model = (RwSettlementViewModel)ViewModel!;
        _getRewardCoins = model.getRewardCoins;
        _stake.Text = FormattableString.Invariant($"{_getRewardCoins}");
        // The lambda reads rewardCoin when it pays, not now, so it pays whatever the last spin
        // left there.
        _reward = Node.Attach(new PendingReward(() => DataBase.Item.IncreaseCoin(rewardCoin)));

        StartRoutine(BlinkRings());
        Slot.Init();
        Slot.InitRandomList(false);
    }

    async Task TryStartRewardFlow()
    {
        if (_isPlayed)
            return;

        // Set before the first wait, so a second pull in the meantime finds it already true.
        _isPlayed = true;
        NormalBtn.Hidden();
        SwitchGuide.Hidden();
        CtrlBtnState(false);
        _ = SwitchTrans.Play(LeverPull);
        // The arm is down after 0.25 s, so the reel starts just as it begins to spring back.
        await Wait.Milliseconds(300, this);
        Slot.PlaySlot(ratio => SetReward(ratio).Forget());
    }

    /// <summary>
    /// False hides the ways to collect while the reel turns; true brings them back. The group
    /// follows the advertisement's availability instead, and since ReceiveBtn sits inside it,
    /// ReceiveBtn2 stands in when the group is hidden. The group must therefore be set first.
    /// </summary>
    void CtrlBtnState(bool state)
    {
        adBtnGroup.Active = AdMgr.INSTANCE.CheckShowHighGroupBtn(AdPlace.REWARD_AD_RESULT_DOUBLE);
        ReceiveBtn.Node.Active = HomeBtn.Node.Active = AdBtn.Node.Active = ReceiveClickUI.Node.Active = state;
        ReceiveBtn2.Shown(state && !adBtnGroup.Active);
    }

    async Task SetReward(int ratio)
    {
        rewardCoin = _getRewardCoins * ratio;
        RewardText.Shown().Text = FormattableString.Invariant($"{_getRewardCoins}  ×  {ratio}  =  {rewardCoin}");
        _stake.Hidden();
        _celebration.Play();
        CtrlBtnState(true);

        var adButton = AdBtn.Node.Get<Animator>()!;
        _ = adButton.Play(AdButtonAppear);
        await Wait.Milliseconds(600, this);
        _adShine.Shown();
        _ = adButton.Play(AdButtonPulse);
    }

    void OnRewardAdCallBack(AdEventType adEvent)
    {
        // Any event unlocks the buttons, but only a reward starts a new spin; otherwise the
        // earlier result stands.
        clickable = true;
        if (adEvent != AdEventType.ON_AD_REWARDED)
            return;

        Slot.InitRandomList(true);
        RestartRewardFlow().Forget();
    }

    IEnumerable<Resume> BlinkRings()
    {
        // Endless by design: the two rings trade places as the bright one every 0.3 s.
        for (var (lit, dim) = (LightRing1, LightRing2); ; (lit, dim) = (dim, lit))
        {
            (lit.Node.Opacity, dim.Node.Opacity) = (1, 0.6f);
            yield return Resume.AfterSeconds(BlinkSeconds);
        }
    }

    IEnumerable<Resume> RunGuide()
    {
        // Adding 2 to an index taken modulo 3 steps back by one. The arrows go from 0.33, 0.66, 1
        // to 1, 0.33, 0.66 and then 0.66, 1, 0.33, so the brightest moves down and starts again at
        // the top.
        for (var phase = 0; ; phase += GuideOpacities.Length - 1)
        {
            foreach (var (place, arrow) in SwitchGuide.Children.Index())
                arrow.Opacity = GuideOpacities[(place + phase) % GuideOpacities.Length];
            yield return Resume.AfterSeconds(BlinkSeconds);
        }
    }
}
