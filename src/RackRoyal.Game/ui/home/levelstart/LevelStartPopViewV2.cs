/*
 * Sells entry to a level and offers one prop beforehand. OnOpen reads the view model and calls
 * InitView, which settles the fee and shows either the prop as owned or an offer. The prop is paid
 * for in coins at once, or granted later when OnRewardAdCallBack hears of the reward; both paths
 * end in GetLevelStartProp. Starting charges the fee, closes the pop-up and enters the battle.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Starts a level for its fee, after offering the long line for coins or an advertisement.</summary>
public sealed partial class LevelStartPopViewV2 : ViewComp
{
    const PropType Prop = PropType.EXTENDSION_LINE;

    public Label TitleText = null!;
    public Label DescText = null!;
    public Image PayImage = null!;
    public Label PayText = null!;
    public Button PayBtn = null!;
    public SceneObject GetPropBg = null!;
    public Label FeeText = null!;
    public Label energyText = null!;
    public Image energyImage = null!;
    public SceneObject energyLayout = null!;

    /// <summary>The advertisement's icon and the coin.</summary>
    public List<Sprite> PaySprites = [];
    public Sprite energyNormal = null!;
    public Sprite energySelected = null!;

    Image _propIcon = null!;
    /// <summary>
    /// Held so that the selection effect is started once, however often it is asked for.
    /// </summary>
    Task<SceneObject>? _selection;
    MapLevelModel _model = null!;
    MapInfo _mapInfo;
    /// <summary>
    /// Fixed by ShowOffer when the offer is drawn, so the button does what it displays even if the
    /// wallet has changed since.
    /// </summary>
    bool _getPropByCoins;
    int _payCoins;
    bool clickable = true;

    public void InitView()
    {
        var tuning = Config.GetDefConfModel();
        LevelStart.ShowNumber(TitleText, _model);
        _payCoins = tuning.ExtendAimLineCost;
        // Zero means that no fee has been set yet. The chosen one is stored with the level, so
        // later openings keep it even if the tuning changes; every type but Normal takes the boss
        // fee.
        if (_model.Fee == 0)
        {
            _model.Fee = _model.BattleType == BattleType.Normal ? tuning.NormalLevelFee : tuning.BossLevelFee;
            LevelStart.Store(_model);
        }

        FeeText.Text = Invariant($"{_model.Fee}");
        Log.Debug($">>> InitView >> Fee:{FeeText.Text}");
        if (PropSystem.CheckLevelStartHadProp(Prop))
        {
            SetGetPropState();
            ShowPropSelectedFx();
        }
        else
        {
            ShowOffer();
        }
    }

    public Task OnPayBtnClick()
    {
        if (!clickable)
            return Task.CompletedTask;

        LogBtnClickEvent(LevelStart.PayButtonName(_getPropByCoins));
        var ad = Task.CompletedTask;
        if (!_getPropByCoins)
        {
            ad = AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW);
        }
        else if (DataBase.Item.DecreaseCoin(_payCoins))
        {
            GetLevelStartProp();
        }
        else
        {
            // The coins have dropped below the price since the offer was drawn, so it is drawn
            // again and now asks for an advertisement.
            ShowOffer();
            return Task.CompletedTask;
        }

        ShowPropSelectedFx();
        return ad;
    }

    public void OnStartBtnClick()
    {
        // clickable is tested first, so a closed pop-up never charges. After payment
        // OnCloseBtnClick sets it to false, and a second tap cannot pay twice.
        if (!clickable || !LevelStart.Charge(_model.Fee))
            return;

        LogBtnClickEvent(ButtonPlace.go_battle_button);
        OnCloseBtnClick();
        LevelStart.Play(_model, _mapInfo).Forget();
    }

    public void OnCloseBtnClick()
    {
        if (!clickable)
            return;

        clickable = false;
        Close();
    }

    public void GetLevelStartProp()
    {
        SetGetPropState();
        PropSystem.AddPropToLevelStart(Prop);
    }

    public void SetGetPropState() => (PayBtn.Node.Active, GetPropBg.Active) = (false, true);

    public void ShowPropSelectedFx() => (_selection ??= PropSelection.Show(Prop, _propIcon))?.Forget();

    public void LogBtnClickEvent(string name) => LevelStart.LogClick(name, _mapInfo.type, _model.LevelIndex);

    // The coin offer can open over this pop-up, and its advertisement is not this one.
    public void OnRewardAdCallBack(VexuAdCallBack callBack)
    {
        if (callBack is { eventType: AdEventType.ON_AD_REWARDED, adPlaceId: AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW })
            GetLevelStartProp();
    }

    public async Task PlayEnergyFx(int count)
    {
        if (await AssetLibrary.InstantiateAsync("FX_EnergyFly", UIRoot.Instance.effectLayer) is not { } stream)
            return;

        // Aims slightly below the icon's centre. Without an energy bar on screen, the stream
        // starts from the world's origin.
        var landing = energyImage.Node.WorldPosition - new Vector2(0, 0.2f);
        stream.Get<ParticleFlyToTarget>()!.burst(count, ResEnergyUI.mainUI?.GetIconPos() ?? Vector2.Zero, landing);
        // Leaves the particles a second to fly before their object is destroyed.
        await Wait.Seconds(1);
        stream.Destroy();
    }

    public void RefreshEnergyPic(bool goBattle)
    {
        energyImage.Sprite = goBattle ? energySelected : energyNormal;
        energyImage.AtNaturalSize();
    }

    protected override void OnOpen()
    {
        // Must come before InitView, which reads the level's type and fee.
        var choice = (LevelStartViewModel)ViewModel!;
        (_model, _mapInfo) = (choice.levelModel, choice.mapInfo);
        energyText.Text = Invariant($"{DefaultConfigAccessor.INSTANCE.GetLevelStartEnergyCost(_mapInfo.type)}");
        InitView();
    }

    protected override void OnStart() => AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);

    /// <summary>
    /// Pairs with OnStart, so that a destroyed pop-up no longer hears about advertisements.
    /// </summary>
    protected override void OnDestroy() => AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);

    void ShowOffer()
    {
        // Holding exactly the price is enough: with a price of 100, 100 coins give the coin offer
        // and 99 the advertisement.
        _getPropByCoins = DataBase.Item.GetCoinCount() >= _payCoins;
        PayImage.Sprite = PaySprites[_getPropByCoins ? 1 : 0];
        if (_getPropByCoins)
            PayText.Text = Invariant($"{_payCoins}");
        else
            PayText.Term = "Free";
    }
}
