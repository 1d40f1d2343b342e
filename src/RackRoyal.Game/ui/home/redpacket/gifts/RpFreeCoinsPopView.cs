/*
 * Rolls an amount of coins on opening and pays it on closing, whichever way the popup is closed.
 * The link and the close button leave the rate at 1, while a rewarded advertisement raises it to 5
 * and then closes the popup itself. Both ways meet in OnClose, which flies the coins home, pays
 * them through Credit and then tells the opener.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Coins after three levels without an advertisement: paid however it is closed, and fivefold for watching one.</summary>
public sealed class RpFreeCoinsPopView : ViewComp
{
    const int AdRate = 5;

    public Label CoinsText = null!;
    public Label AdCoinsText = null!;

    PendingReward _reward = null!;
    Action? _onCloseCallback;
    int _rewardCoins;
    int _rate = 1;
    bool _clickable = true;
    bool _hadGetReward;

    public Task OnAdButtonClick()
    {
        if (!_clickable || _hadGetReward)
            return Task.CompletedTask;

        _clickable = false;
        return AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_REWARD_RP_MORE_COIN);
    }

    protected override void OnOpen()
    {
        // Stays null when the popup is opened without a model of this type, and then nobody is
        // told at the end.
        _onCloseCallback = (ViewModel as RpFreeCoinsModel)?.OnCloseCall;
        _rewardCoins = RandomUtil.GenerateInt(2000, 2999);
        _reward = PendingReward.Outliving(Credit);
        CoinsText.Text = Invariant($"+{_rewardCoins}");
        AdCoinsText.SetParameter("value", _rewardCoins);
    }

    protected override void OnClose() => FlyHome().Forget();

    [Template(nameof(RpFreeCoinsPopView))]
    static SceneObject Build(RpFreeCoinsPopView view)
    {
        var advert = Buttons.Advert("FreeCoins_Times", view.OnAdButtonClick);
        view.AdCoinsText = advert.Caption;
        return Dialog.Closable(
            "FreeCoins_Title",
            view.Close,
            Prizes.OfCoins(Prizes.Light(), Icons.Of("offers/coin_sack", 230), view.CoinsText = Prizes.Amount()),
            advert.Playing(() => advert.PunchScale(0.12f, 1.2f, swings: 10).Looped(-1, LoopKind.Yoyo)),
            Buttons.Link("FreeCoins_Plain", view.Close)).With(new RewardAdListener(view.OnRewardAdCallBack));
    }

    void OnRewardAdCallBack(AdEventType adEvent)
    {
        // An event other than the reward makes the button usable again, so that the player can try
        // another advertisement.
        if (adEvent != AdEventType.ON_AD_REWARDED)
            _clickable = true;
        else if (!_hadGetReward)
            GetAward().Forget();
    }

    /// <summary>
    /// Flag and rate are set before the wait because Credit reads them when it runs: a roll of 2500
    /// pays 5 * 2500 = 12500, even if the popup is closed during the wait.
    /// </summary>
    async Task GetAward()
    {
        (_hadGetReward, _rate) = (true, AdRate);
        await Wait.Milliseconds(200, this);
        AudioManager.PlayAudio(ResourceManager.Audio_Ad_Get_Coin).Forget();
        Close();
    }

    // The coins and the count of what advertisements have given are saved together, when the coins arrive.
    void Credit() => DataBase.SaveTogether(() =>
    {
        DataBase.Item.IncreaseCoin(_rate * _rewardCoins);
        if (_hadGetReward)
            DataBase.Common.IncreasePlaceCoin(_rate * _rewardCoins, CoinPlace.COIN_FORM_LUCKY_GIFT);
    });

    async Task FlyHome()
    {
        await CoinShower.ToWallet(CoinShower.Origin, _reward.Pay);
        _onCloseCallback?.Invoke();
    }
}
