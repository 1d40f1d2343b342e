/*
 * Shows a step as an offer or as a running queue, depending on whether the ledger holds a start
 * time above 0. Refresh reads the ledger again on each update, so the row keeps no copy of the
 * queue that could grow stale. Withdrawing takes the coins and starts the queue in one save, and a
 * rewarded advertisement speeds the queue up. The card's picture is loaded separately and may
 * arrive after the row is shown.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>One withdrawal step: its card and price and, once it is started, its simulated queue.</summary>
public sealed partial class RpWithdrawItem(RpWithdrawalConfig config) : Component
{
    const int StallMs = 3000;

    public Image cardImage = null!;
    public Button withdrawButton = null!;
    public Button queueUpButton = null!;
    public SceneObject blockMask = null!;
    public Label peopleText = null!;
    public Label timeText = null!;

    SceneObject _offer = null!;
    SpriteObject? _card;
    /// <summary>
    /// Set when this row asks for an advertisement, so that the callback ignores events that the
    /// row did not ask for.
    /// </summary>
    bool getAdReward;

    static CommonTable Ledger => DataBase.Common;

    public void Refresh()
    {
        var isRunning = Ledger.GetWithdrawalTime(config.Id) > 0;
        (blockMask.Active, _offer.Active) = (isRunning, !isRunning);
        if (!isRunning)
            return;

        peopleText.SetParameter("value", Ledger.GetWithdrawalLessPeople(config.Id));
        // A time left below 0 is shown as 0.
        timeText.SetParameter("value", TimeUtils.ConvertMs(Math.Max(0, Ledger.GetWithdrawalLessTime(config.Id)), true));
    }

    public void OnWithdrawBtnClick()
    {
        // Exactly the price is enough: at a CoinAmount of 1000, 999 coins are refused and 1000
        // pass.
        if (DataBase.Item.GetCoinCount() < config.CoinAmount)
        {
            GameTipsManager.INSTANCE.ShowCommonTips("EXCHANGE_TIP_NOT_ENOUGH_COINS", true);
            return;
        }

        // The coins, the withdrawal and its place in the queue reach the disk together.
        DataBase.SaveTogether(() =>
        {
            // The coins go only if the ledger accepts the withdrawal, so a refusal costs nothing.
            if (Ledger.DoWithdrawal(config.Id))
            {
                EventMgr.INSTANCE.LogEvent(EventPlace.vexu_withdraw, payload: new() { ["id"] = config.Id, ["coin"] = config.CoinAmount });
                DataBase.Item.DecreaseCoin(config.CoinAmount, true);
            }

            Refresh();
        });
    }

    public async Task OnQueueAdBtnClick()
    {
        if (Ledger.CheckCanShowQueueAd(config.Id))
        {
            getAdReward = true;
            await AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_QUEUE_UP);
            return;
        }

        // Without a queue advertisement to show, the loading view stays up for three seconds and
        // the queue keeps its place.
        await UIController.Open(ViewId.ADLoadingView);
        await Wait.Milliseconds(StallMs);
        UIController.Close(ViewId.ADLoadingView);
    }

    protected override void OnCreate()
    {
        Refresh();
        LoadCard().Forget();
    }

    protected override void OnUpdate() => Refresh();

    protected override void OnDestroy() => _card?.Release();

    async Task LoadCard()
    {
        var card = _card = await SpriteManager.GetRPCard(Invariant($"{config.CountCode}{config.item.itemId}"));
        // A card that brings no sprite leaves the present picture in place.
        card.AddCompleteListener(() => cardImage.Sprite = card.sprite ?? cardImage.Sprite);
    }

    void OnRewardAdCallBack(AdEventType adEvent)
    {
        // Events before the end of the showing leave the mark set, so that the closing event still
        // finds it.
        if (!getAdReward || !adEvent.EndsShowing)
            return;

        getAdReward = false;
        if (adEvent == AdEventType.ON_AD_REWARDED)
            Ledger.DoWithdrawalQueueSpeedUp(config.Id);
    }
}
