namespace RackRoyal.Game.UI.Home;

/// <summary>One wheel with its button, and the road of a spin from the advertisement to the collected prize.</summary>
public sealed class SpinRoot : Component
{
    public SpinComponent SpinComponent = null!;
    public SpinPointer SpinPointer = null!;
    public SceneObject LightContainer = null!;
    public SceneObject GuideTip = null!;

    bool clickAd;

    /// <summary>The prize of the latest spin.</summary>
    SpinGetRewardViewModel? _prize;

    public event Action? ON_SPIN_START;

    public event Action? ON_SPIN_SUCCESS;

    public event Action? ON_COLLECT_REWARD;

    /// <summary>Whether a spin has started whose prize has not been collected.</summary>
    public bool InFlow { get; private set; }

    public static SpinRoot Build(bool isGold)
    {
        var root = new SpinRoot { SpinComponent = new SpinComponent().With(new Image()).Sized(WheelFace.Diameter) };
        root.SpinComponent.SpinPointer = root.SpinPointer = SpinPointer.Build(root.SpinComponent).At(0, 304);

        // A wheel that goes before it stops leaves no prize held back from the counters.
        return root.With(new RewardAdListener(root.OnAdReward), new PendingReward(() => root._prize?.show?.Invoke())).Holding(
            Icons.Of(isGold ? "wheel/rim_gold" : "wheel/rim_free", 640),
            root.LightContainer = Tree.Group("Lights", Enumerable.Range(0, 6).Select(group => SpinLight.Build(280).Rotated(group * 60))),
            root.SpinComponent,
            Icons.Of("wheel/hub", 120),
            root.SpinPointer,
            Buttons.Advert("Wheel_Spin", root.OnSpinClick).At(0, -400),
            Tree.Group("Guide", root.GuideTip = GuideHand.Picture(110).Node).At(0, -500));
    }

    public void Init(bool isFree)
    {
        ShowGuide();
        SpinComponent.Init(isFree);
        SpinComponent.onSpinComplete += _ => OnSpinComplete().Forget();
    }

    public void ShowGuide() =>
        GuideTip.Shown().At(174, 76).MoveTo(new Vector2(150, 100), 0.8f).Eased(Ease.Linear).Looped(-1, LoopKind.Yoyo);

    public void HideGuide() => GuideTip.Hidden().KillTweens();

    public Task OnSpinClick()
    {
        if (InFlow)
            return Task.CompletedTask;

        if (DataBase.Common.GetLuckyWheelRemainCount() <= 0 || SpinComponent.itemCount == 0)
        {
            GameTipsManager.INSTANCE.ShowCommonTips("LuckyWheelFinishTip", true);
            return Task.CompletedTask;
        }

        clickAd = true;
        HideGuide();
        var ad = AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_LUCKY_SPIN_PLAY);
        EventManager.INSTANCE.LogButtonClick("spin_play_button", ViewId.SpinPopView, "AD");
        return ad;
    }

    void OnAdReward(AdEventType adEvent)
    {
        if (!clickAd || !adEvent.EndsShowing)
            return;

        clickAd = false;
        if (adEvent == AdEventType.ON_AD_REWARDED)
            Spin();
    }

    // The prize is drawn as the wheel starts, and the spin spent and the prize paid in one write then, so that a kill while
    // the wheel turns can neither lose the prize nor give the spin back. The counters show the prize when the wheel shows it.
    void Spin() => DataBase.SaveTogether(() =>
    {
        InFlow = true;
        SpinComponent.StartSpin();
        var drawn = SpinComponent.Drawn;
        _prize = new SpinGetRewardViewModel(drawn)
        {
            onCollect = OnCollectReward,
            show = CounterLag.Hold(drawn.ItemType, drawn.ItemCount),
        };
        _prize.Grant();
        ON_SPIN_START?.Invoke();
    });

    async Task OnSpinComplete()
    {
        await Wait.Milliseconds(500, this);
        await UIController.Open(ViewId.SpinGetRewardPopView, _prize);
        ON_SPIN_SUCCESS?.Invoke();
    }

    void OnCollectReward()
    {
        InFlow = false;
        ON_COLLECT_REWARD?.Invoke();
    }
}
