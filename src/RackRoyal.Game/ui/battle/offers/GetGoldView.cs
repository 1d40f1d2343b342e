/*
 * Pays coins after a reward advertisement. The listener passes the reward to GetAward, which
 * prepares the payment, hands it to the coin shower and closes the pop-up when the shower is over.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>Offers coins for an advertisement.</summary>
public sealed class GetGoldView : ViewComp
{
    public Label adRewardTxt = null!;
    public SceneObject lightFx = null!;

    int adRewardCoin;
    bool clickable;
    bool hadGetReward;

    public Task OnBtnAd() => clickable && !hadGetReward ? AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_GOLD_VIEW) : Task.CompletedTask;

    protected override void OnOpen()
    {
        // Without a fitting model the offer is 0 coins.
        adRewardCoin = (ViewModel as GetGoldViewModel)?.coin ?? 0;
        adRewardTxt.Text = Invariant($"+{adRewardCoin}");
        lightFx.Active = clickable = true;
    }

    protected override void OnClose() => lightFx.Active = clickable = false;

    [Template(nameof(GetGoldView))]
    static SceneObject Build(GetGoldView view) => Dialog.Closable(
        "GetGold_Title",
        view.Close,
        Prizes.OfCoins(view.lightFx = Prizes.Light(), Icons.Of("offers/coin_sack", 230), view.adRewardTxt = Prizes.Amount()),
        Labels.Paragraph("GetGold_Text"),
        Buttons.Advert("Collect", view.OnBtnAd)).With(new RewardAdListener(view.OnRewardAdCallBack));

    void OnRewardAdCallBack(AdEventType adEvent)
    {
        // Other events give the button back. One that follows the reward cannot reopen the offer,
        // because OnBtnAd also checks hadGetReward.
        if (adEvent != AdEventType.ON_AD_REWARDED)
            clickable = true;
        else if (!hadGetReward)
            GetAward().Forget();
    }

    async Task GetAward()
    {
        (clickable, hadGetReward) = (false, true);
        // Prepared before the first wait, and handed to the shower below as reward.Pay. The claim
        // and the coins go through one SaveTogether, so they belong to the same save.
        var reward = Node.Attach(new PendingReward(() => DataBase.SaveTogether(() =>
        {
            DataBase.Common.GetNormalGold();
            DataBase.Item.IncreaseCoin(adRewardCoin);
        })));
        await Wait.Milliseconds(200, this);
        AudioManager.PlayAudio(ResourceManager.Audio_Spin_Get_Reward).Forget();
        await CoinShower.ToCounter(CoinShower.Origin, reward.Pay);
        await Wait.Milliseconds(500, this);
        Close();
    }
}
