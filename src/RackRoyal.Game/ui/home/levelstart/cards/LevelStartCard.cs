/*
 * Takes one prop card from its offer to its reward. Init sets the prop and asks PropSystem whether
 * it is held; if so the card shows it as given, otherwise it shows a price or an advertisement. A
 * press leads either to the pop-up through onAdClick or to the card's own payment, and a rewarded
 * advertisement comes back through the listener added in OnStart. GetReward adds the prop to the
 * level, and the timed turns redraw the card while it is edge-on.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>A card that shows one start prop and gives it, as a gift or for an advertisement.</summary>
public sealed partial class LevelStartCard : Component
{
    const int Held = 1;
    const int ForCoins = 2;
    const int ForAdvert = 3;
    const float FaceUp = 180;

    /// <summary>The side seen while the card lies face down.</summary>
    public SceneObject PositiveTrans = null!;

    /// <summary>The side with the prop.</summary>
    public Image ReverseTrans = null!;
    public SceneObject mainTrans = null!;
    public Image PropImage = null!;
    public Button AdBtn = null!;
    public Button CardBtn = null!;
    public Label DescText = null!;
    public SceneObject DefaultFlipCardPs = null!;
    public SceneObject FlipCardPs = null!;
    public Image IconCoinImage = null!;
    public Label CoinsText = null!;
    public Image IconGetImage = null!;
    public Image IconAdImage = null!;
    public Label AdText = null!;
    public SceneObject PropGetBg = null!;

    /// <summary>Whether the card's own button asks for coins in place of an advertisement.</summary>
    public bool _getPropByCoins;
    public int _propPayPrice;

    List<Sprite> _sprites = [];
    Label _nameText = null!;
    MapInfo _mapInfo;
    SpriteObject? spriteObj;
    Task<SceneObject>? fxSelected;
    bool _clickable;
    /// <summary>
    /// Follows the held state of the button, while _getReward follows the grant. They can differ,
    /// as a pop-up may call GetReward without RefreshView.
    /// </summary>
    bool _isPropGet;
    /// <summary>
    /// Set by a press that asks for an advertisement. The callback names no card, so this tells
    /// whether the reward is for this one.
    /// </summary>
    bool getAdReward;

    public event Action<LevelStartCard>? onNormalClick;

    /// <summary>Asks for the advertisement that pays for this card; it ends with that advertisement.</summary>
    public event Func<LevelStartCard, Task>? onAdClick;

    /// <summary>The card has given its prop; true if for an advertisement.</summary>
    public event Action<LevelStartCard, bool>? onReward;

    public PropType _propType { get; private set; }

    /// <summary>Whether the card has given its prop.</summary>
    public bool _getReward { get; private set; }

    /// <summary>Puts a prop on the card; with <see cref="PropType.NONE"/> it stays locked.</summary>
    public void Init(PropType type)
    {
        _propType = type;
        if (type == PropType.NONE)
            return;

        _getReward = false;
        UIInit();
    }

    public void SetMapInfo(MapInfo mapInfo) => _mapInfo = mapInfo;

    public void SetClickable(bool clickable) => _clickable = clickable;

    public void UIInit()
    {
        // Lets go of the previous prop's sprite before the field is overwritten; OnDestroy
        // releases the last one.
        spriteObj?.Release();
        PropImage.SetSpriteAsync(spriteObj = SpriteManager.GetPropSprite(_propType));
        _nameText.Term = Invariant($"PropName_{(int)_propType}");
        if (PropSystem.CheckLevelStartHadProp(_propType))
            RefreshView();
        else
            InitBtnState(_getPropByCoins ? ForCoins : ForAdvert);
    }

    /// <summary>Shows the prop as held (1), for coins (2) or for an advertisement (3).</summary>
    public void InitBtnState(int state)
    {
        IconAdImage.Node.Active = AdText.Node.Active = state == ForAdvert;
        IconCoinImage.Node.Active = CoinsText.Node.Active = state == ForCoins;
        CoinsText.Text = Invariant($"{_propPayPrice}");
        IconGetImage.Shown(state == Held);
        // Can only turn true here, so a later call for coins or an advertisement does not undo it.
        _isPropGet |= state == Held;
    }

    public void RefreshView()
    {
        InitBtnState(Held);
        PropGetBg.Shown();
        SetSelected(true).Forget();
        // Has to precede RefreshCardUI, which goes by _getReward to pick the gold face and hide
        // the button.
        GetReward();
        RefreshCardUI();
    }

    public void RefreshCardUI()
    {
        if (_getReward)
            (ReverseTrans.Sprite, DescText.Node.Active) = (_sprites[2], true);
        AdBtn.Shown(!_getReward);
    }

    public void GetReward()
    {
        // This card's listener and the pop-up's can both answer one advertisement; whichever comes
        // second stops here and does not add the prop again.
        if (_getReward)
            return;

        FlipCardPs.Shown();
        _getReward = true;
        PropSystem.AddPropToLevelStart(_propType);
    }

    public void GetAward(bool byAd)
    {
        if (_isPropGet)
            return;

        RefreshView();
        onReward?.Invoke(this, byAd);
    }

    public async Task SetSelected(bool state)
    {
        // Keeps the task and not the effect, so a second call during loading awaits the same one.
        // It stays null for a prop that has no effect.
        if (state)
            fxSelected ??= PropSelection.Show(_propType, mainTrans);
        if (fxSelected is not null)
            (await fxSelected).Shown(state);
    }

    /// <summary>
    /// With t = 1 the card turns to 90 in half a second, swaps sides while edge-on, and turns on to
    /// 180 in the other half. With 0 it is face up at once.
    /// </summary>
    public async Task RotateToShow(float t)
    {
        if (t > 0)
        {
            ShowSide(faceUp: false);
            DefaultFlipCardPs.Shown();
            await TurnTo(FaceUp - 90, t / 2);
        }

        await FinishTurn(t / 2);
    }

    /// <summary>
    /// Goes out and back, not round: from 180 to 270, where the card is redrawn as given, then back
    /// to 180.
    /// </summary>
    public async Task RotateToSelected(float t)
    {
        ShowSide(faceUp: true);
        await TurnTo(FaceUp + 90, t / 2);
        await FinishTurn(t / 2);
    }

    public void OnCardClick()
    {
        if (_clickable)
            onNormalClick?.Invoke(this);
    }

    public Task OnAdBtnClick()
    {
        if (!_clickable)
            return Task.CompletedTask;

        // Set before the event is raised, because its handler starts the advertisement.
        getAdReward = true;
        return onAdClick?.Invoke(this) ?? Task.CompletedTask;
    }

    public Task OnCardPayBtnClick()
    {
        if (_isPropGet)
            return Task.CompletedTask;

        LogBtnClickEvent(LevelStart.PayButtonName(_getPropByCoins));
        getAdReward = !_getPropByCoins;
        if (getAdReward)
            return AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW);

        if (LevelStart.Charge(_propPayPrice))
            GetAward(byAd: false);
        return Task.CompletedTask;
    }

    public void LogBtnClickEvent(string name) => LevelStart.LogClick(name, _mapInfo.type, _mapInfo.index);

    protected override void OnStart() => this.With(new RewardAdListener(OnRewardAdCallBack));

    protected override void OnDestroy() => spriteObj?.Release();

    void OnRewardAdCallBack(AdEventType adEvent)
    {
        if (LevelStart.IsRewarded(ref getAdReward, adEvent))
            GetAward(byAd: true);
    }

    void ShowSide(bool faceUp) => (ReverseTrans.Node.Active, PositiveTrans.Active) = (faceUp, !faceUp);

    Task FinishTurn(float seconds)
    {
        ShowSide(faceUp: true);
        RefreshCardUI();
        return TurnTo(FaceUp, seconds);
    }

    async Task TurnTo(float degrees, float seconds)
    {
        // Takes the shorter way: from 0 to 270 the remainder is -90, so the card turns to -90, and
        // the line below then writes the equal angle 270.
        if (seconds > 0)
            await mainTrans.FlipTo(mainTrans.Flip + float.Ieee754Remainder(degrees - mainTrans.Flip, 360), seconds);
        mainTrans.Flip = degrees;
    }
}
