/*
 * Runs the purchase of a prop, by coins or by a rewarded advertisement. OnOpen resolves the prop
 * and fixes the unit price, and the count buttons change curCount within the limit. Both ways of
 * paying meet in Store, which adds the props to the player's stock, and Deliver, which uses one if
 * possible and closes the dialog. The advertisement's result arrives later through a listener held
 * from OnStart to OnDestroy.
 */
using System.Globalization;

namespace RackRoyal.Game.UI.Battle;

/// <summary>Sells a prop for coins, or gives one for an advertisement, and puts it to use at once.</summary>
public sealed partial class PropBuyView : PropDialog
{
    public Label priceText = null!;
    public Label curBuyCountText = null!;
    public Label buyLimitText = null!;
    public Button countAddBtn = null!;
    public Button countReduceBtn = null!;
    public Button buyBtn = null!;
    public Button adBtn = null!;

    PropConfigModel propConfig = null!;
    int curCount = 1;
    int _singlePropPrice;
    /// <summary>
    /// Set by this dialog's own button, so that rewarded-ad events it did not ask for are ignored.
    /// </summary>
    bool hadClickAd;

    int BasePrice => PropConfigAccessor.INSTANCE.GetPropSellCoin(propConfig.type);

    /// <summary>What the player's coins pay for at the base price; a prop without a price comes one at a time.</summary>
    int BuyLimit => BasePrice > 0 ? DataBase.Item.GetCoinCount() / BasePrice : 1;

    protected override void OnOpen()
    {
        if (ViewModel is not PropBuyViewModel model)
        {
            Log.Error("PropBuyView error with ViewModel = null");
            Close();
        }
        else if (PropConfigAccessor.INSTANCE.GetConfig(model.propConfigId) is not { } config)
        {
            Log.Error("PropBuyView error with propConfig = {0} && model = {1}", null, model);
            Close();
        }
        else
        {
            // Must be set before UIInit, since BasePrice and the buy limit read the prop's type
            // from it.
            propConfig = config;
            UIInit(model.mapInfo);
            // A change in coins moves the limit shown, while the chosen count stays as it is.
            Event.Register(BusEventConstant.UICoinChange, ShowCounts);
        }
    }

    protected override void OnStart() => AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);

    protected override void OnDestroy()
    {
        AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);
        // The base class releases the prop's picture, so this call has to stay.
        base.OnDestroy();
    }

    void UIInit(MapInfo level)
    {
        Present(propConfig);
        // The surcharge grows with the purchases made in this game, up to PropMaxIncrease. With a
        // fee of 25 and three purchases it is 25 * 3 / 2 = 37, rounded down, unless the cap is
        // lower.
        _singlePropPrice = BasePrice
            + Math.Min(level.fee * GlobalVariate.PropUseTimesOfThisGame / 2, Config.GetDefConfModel().PropMaxIncrease);
        priceText.Text = _singlePropPrice.ToString(CultureInfo.InvariantCulture);
        ShowCounts();
    }

    void ShowCounts()
    {
        curBuyCountText.Text = curCount.ToString(CultureInfo.InvariantCulture);
        buyLimitText.Text = BuyLimit.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// At the limit the count stays put, though the click still sounds.
    /// </summary>
    void OnCountAddBtnClick() => Choose(curCount < BuyLimit ? curCount + 1 : curCount);

    void OnCountReduceBtnClick() => Choose(Math.Max(1, curCount - 1));

    void Choose(int count)
    {
        EventBus.Publish(BusEventConstant.Audio_BtnClick);
        curCount = count;
        ShowCounts();
    }

    // The coins and the props bought with them are saved together; a prop that is used at once goes to work after the write.
    void OnBuyBtnClick()
    {
        if (DataBase.SaveTogether(Buy) is { } usesOne)
            Deliver(usesOne);
    }

    /// <summary>
    /// Null means that the coins were refused: the gold offer opens, nothing is stored and this
    /// dialog stays. Otherwise the result says whether one prop is to be used now.
    /// </summary>
    bool? Buy()
    {
        var cost = curCount * _singlePropPrice;
        // A cost of zero skips the charge altogether.
        if (cost > 0 && !DataBase.Item.DecreaseCoin(cost, true))
        {
            Log.Warning("PropBuyView OnBuyBtnClick error with needCoin = {0}", cost);
            ResCoinUI.OpenNormalGoldView();
            return null;
        }

        // Counts purchases, not props: buying three at once adds one, which is felt in the price
        // when the dialog next opens.
        GlobalVariate.PropUseTimesOfThisGame++;
        Log.Debug("购买道具: propConfig = {0}, count = {1}", propConfig, curCount);
        return Store(curCount);
    }

    Task OnAdBtnClick()
    {
        (adBtn.Interactable, hadClickAd) = (false, true);
        return AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_BUY_PROP);
    }

    void OnRewardAdCallBack(VexuAdCallBack callBack)
    {
        if (!hadClickAd)
            return;

        switch (callBack.eventType)
        {
            case AdEventType.ON_AD_SHOW_FAILED:
                hadClickAd = false;
                break;
            case AdEventType.ON_AD_REWARDED:
                hadClickAd = false;
                Deliver(Store(1));
                break;
            // Other events leave hadClickAd set, so a reward that comes after them is still
            // honoured.
            default:
                adBtn.Interactable = true;
                break;
        }
    }

    /// <summary>Stores the props, all but one if one can be used now; says whether it can.</summary>
    bool Store(int count)
    {
        var usesOne = PropSystem.CheckCanUse(propConfig.type) == PropUseResultEnum.SUCCESS;
        // Of three bought, two are stored if one can be used now, else all three. A single usable
        // prop adds nothing to the stock.
        DataBase.Item.InCreaseProp(propConfig.propId, usesOne ? count - 1 : count);
        return usesOne;
    }

    void Deliver(bool usesOne)
    {
        if (usesOne)
            PropSystem.Use(propConfig, UsePropChannel.BATTLE_PROP_SHOP).Forget();
        Close();
    }
}
