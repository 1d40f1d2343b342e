/*
 * Offers one amount of coins, settled on opening, by two routes that meet in GetAward. A free
 * claim is used up at the tap and paid at once, while without one the reward event of an
 * advertisement starts the payment. GetAward flies the coins, pays them through Credit and closes
 * the view; closing without a reward asks for the flip cards. The flag clickable guards the
 * buttons, and hadGetReward keeps later advertisement events from opening them again.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>A gift of coins: free the first few times, then for an advertisement. Turning it down offers the flip cards.</summary>
public sealed class RpLuckyGiftView : ViewComp
{
    public Label adRewardTxt = null!;
    public SceneObject lightFx = null!;
    public SceneObject adIcon = null!;
    public Button declineButton = null!;

    RpLuckyGiftViewModel? model;
    (int Coins, bool FromExcite) coinData;
    /// <summary>
    /// Settled in OnOpen and not worked out again, because using up a free claim can change SkipAd
    /// before Credit runs. The wallet thus gets the amount that was shown.
    /// </summary>
    int adRewardCoin;
    bool clickable;
    bool hadGetReward;

    public static RpLuckyGiftView? instance => UIController.Instance.GetView<RpLuckyGiftView>(ViewId.RPLuckyGiftView);

    /// <summary>Whether the player has a free claim left.</summary>
    public static bool SkipAd => DataBase.Common.CheckCanGetLuckyGiftFreeCoin();

    /// <summary>Opens the gift if it could be claimed.</summary>
    public static async Task<bool> TryOpenWindow()
    {
        // With neither a free claim nor a loaded advertisement the player could not collect, so
        // nothing opens and the caller gets false.
        if (!SkipAd && !AdMgr.INSTANCE.IsLoad(AdPlace.REWARD_AD_LUCKY_GIFT))
            return false;

        await UIController.Open(ViewId.RPLuckyGiftView, new RpLuckyGiftViewModel { openType = RpOpenType.BATTLE_SHOT });
        return true;
    }

    public Task OnAdBtnClick()
    {
        if (!clickable)
            return Task.CompletedTask;

        clickable = false;
        if (!SkipAd)
            return AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_LUCKY_GIFT);

        DataBase.Common.DoGetLuckyGiftFreeCoin();
        GetAward().Forget();
        return Task.CompletedTask;
    }

    public void OnCloseBtnClick()
    {
        // While a free claim is left, closing collects the gift instead of refusing it, just as
        // the main button does.
        if (SkipAd)
            OnAdBtnClick().Forget();
        else if (clickable)
            DoClose();
    }

    public void OnNormalBtnClick()
    {
        if (clickable)
            GetAward().Forget();
    }

    protected override void OnOpen()
    {
        model = ViewModel as RpLuckyGiftViewModel;
        coinData = DataBase.Common.GetNextRewardAdCash(1, DataBase.Common.GetAdRewardStep());
        adRewardCoin = SkipAd ? DefaultConfigAccessor.INSTANCE.GetLuckyGiftFreeCoinCount() : coinData.Coins;
        adRewardTxt.Text = Invariant($"+ {adRewardCoin}");
        // A free claim needs neither the advertisement's icon nor the link that turns the gift
        // down, so both are hidden together.
        adIcon.Active = declineButton.Node.Active = !SkipAd;
        lightFx.Active = clickable = true;
    }

    protected override void OnClose() => lightFx.Hidden();

    /// <summary>
    /// The opener is told with or without a reward, and before a parting advertisement is tried.
    /// </summary>
    protected override void OnUnInit()
    {
        model?.onWindowClose?.Invoke();
        PartingAd.TryShow();
    }

    [Template(nameof(ViewId.RPLuckyGiftView))]
    static SceneObject Build(RpLuckyGiftView view)
    {
        var collect = Buttons.Advert("Collect", view.OnAdBtnClick);
        // OnOpen switches this icon on and off, so the advert button must keep a child named
        // "Icon".
        view.adIcon = collect.Node.Find("Icon")!;
        return Dialog.Closable(
            "LuckyGift_Title",
            view.OnCloseBtnClick,
            Prizes.OfCoins(view.lightFx = Prizes.Light(), Prizes.Gift(), view.adRewardTxt = Prizes.Amount()),
            collect,
            view.declineButton = Buttons.Link("NoThanks", view.OnCloseBtnClick)).With(new RewardAdListener(view.OnRewardAdCallBack));
    }

    void OnRewardAdCallBack(AdEventType adEvent)
    {
        if (hadGetReward)
            return;

        if (adEvent == AdEventType.ON_AD_REWARDED)
            GetAward().Forget();
        else
            clickable = true;
    }

    /// <summary>
    /// Both flags change before the first wait: one stops further taps while the coins fly, the
    /// other tells DoClose that no flip cards are due.
    /// </summary>
    async Task GetAward()
    {
        (clickable, hadGetReward) = (false, true);
        var reward = Node.Attach(new PendingReward(Credit));
        await Wait.Milliseconds(200, this);
        AudioManager.PlayAudio(ResourceManager.Audio_Ad_Get_Coin).Forget();
        await CoinShower.ToWallet(adRewardTxt.Node.WorldPosition - new Vector2(0, 2), reward.Pay);
        await Wait.Milliseconds(500, this);
        DoClose();
    }

    void Credit() => DataBase.SaveTogether(() =>
    {
        DataBase.Item.IncreaseCoin(adRewardCoin);
        DataBase.Common.IncreasePlaceCoin(adRewardCoin, CoinPlace.COIN_FORM_LUCKY_GIFT);
        if (coinData.FromExcite)
            DataBase.Common.DoGetExciteReward();
    });

    void DoClose()
    {
        clickable = false;
        if (!hadGetReward)
            RpFlipCardsView.TryOpenWindow().Forget();
        Close();
    }
}
