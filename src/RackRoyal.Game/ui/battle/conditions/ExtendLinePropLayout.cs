/*
 * Sells the longer aim line before a level starts, for coins or for a watched advertisement. Build
 * lays out the row, Init picks the way of paying from the coin balance, and OnPayBtnClick follows
 * that choice. Both ways end in GetLevelStartProp, which records the prop and swaps the button for
 * a check mark. Init has to run before a click, because the click reads the choice, the price and
 * the level that it stored.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>Offers the longer aim line for the coming level: for coins, or for an advertisement to a player who has too few.</summary>
public sealed class ExtendLinePropLayout : Component
{
    public Image PayImage = null!;
    public Label PayText = null!;
    public Button PayBtn = null!;
    public Image GetPropBg = null!;
    public List<Sprite> PaySprites = [];

    bool _getPropByCoins;
    int _payCoins;
    MapInfo _mapInfo;

    public static ExtendLinePropLayout Build()
    {
        var offer = new ExtendLinePropLayout { PaySprites = [Icons.Sprite("video"), Icons.Sprite("coin")], PayImage = Icons.Coin(42) };
        offer.PayBtn = Buttons.Captioned(Tone.Orange, "", offer.OnPayBtnClick, 190, 76, offer.PayImage).At(144, 2);
        offer.PayText = offer.PayBtn.Caption;
        return offer.With(new Image(Shapes.Well())).Sized(Dialog.ContentWidth, 124).Holding(
            Icons.Of("PropAtlas/daoju_5", 96).At(-190, 0),
            Labels.Paragraph("Condition_LongLine", Theme.Outlined(26), 170).At(-48, 0),
            offer.PayBtn,
            offer.GetPropBg = Icons.Kit("check", 76).At(144, 0).Hidden());
    }

    public void Init(MapInfo mapInfo)
    {
        (_mapInfo, _payCoins) = (mapInfo, Config.GetDefConfModel().ExtendAimLineCost);
        // A prop that is still unused leaves nothing to buy, so the row opens in its obtained
        // state and no price is set up.
        if (DataBase.Battle.HasUnUsedExtensionLineProp)
        {
            SetGetPropState();
            return;
        }

        // The way of paying is settled here and not looked at again on the click. With a price of
        // 100, a balance of 100 gives sprite 1, the coin, and 99 gives sprite 0, the video, in the
        // order Build lists them.
        _getPropByCoins = DataBase.Item.GetCoinCount() >= _payCoins;
        PayImage.Sprite = PaySprites[_getPropByCoins ? 1 : 0];
        if (_getPropByCoins)
            PayText.Text = FormattableString.Invariant($"{_payCoins}");
        else
            PayText.Term = "Free";
    }

    public Task OnPayBtnClick()
    {
        LogBtnClickEvent(_getPropByCoins ? "startpop_get_prop_bycoin_button" : "startpop_get_prop_byad_button");
        if (!_getPropByCoins)
            return EarnByAd();

        DataBase.SaveTogether(() =>
        {
            // The prop is granted only if the coins were really taken, and both changes are made
            // inside one SaveTogether call.
            if (DataBase.Item.DecreaseCoin(_payCoins, true))
                GetLevelStartProp();
        });
        return Task.CompletedTask;
    }

    // The card may slide away while the advertisement is loading, so the listener cannot end with it.
    Task EarnByAd()
    {
        AdMgr.AddListener(AdType.REWARD, Hear);
        return AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW);

        void Hear(VexuAdCallBack callBack)
        {
            // Any of these three outcomes ends the listening, but only the reward grants the prop;
            // other events leave the listener in place.
            if (callBack.eventType is AdEventType.ON_AD_REWARDED or AdEventType.ON_AD_CLOSED or AdEventType.ON_AD_SHOW_FAILED)
                AdMgr.RemoveListener(AdType.REWARD, Hear);
            if (callBack.eventType == AdEventType.ON_AD_REWARDED)
                GetLevelStartProp();
        }
    }

    void GetLevelStartProp()
    {
        DataBase.Battle.GetLevelStartPop();
        // The reward may arrive after the row is gone, so the prop is recorded first and only the
        // visual change is skipped.
        if (!IsDestroyed)
            SetGetPropState();
    }

    void SetGetPropState()
    {
        PayBtn.Hidden();
        GetPropBg.Shown();
        ShowPropSelectedFx();
    }

    void ShowPropSelectedFx() => PropSelection.Show(PropType.EXTENDSION_LINE, this)?.Forget();

    void LogBtnClickEvent(string btnName)
    {
        if (_mapInfo.type == BattleType.Boss)
            EventManager.INSTANCE.LogButtonClick(
                btnName, ViewId.BossLevelConditionView, FormattableString.Invariant($"Boss_{_mapInfo.index}"));
        else if (_mapInfo.type == BattleType.Normal)
            EventManager.INSTANCE.LogButtonClick(
                btnName, ViewId.NormalLevelConditionView, FormattableString.Invariant($"Level_{_mapInfo.index}"));
    }
}
