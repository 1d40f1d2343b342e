/*
 * Runs the offer made after a lost level. OnOpen takes the terms from the view model, shows them
 * and starts the clock. Accepting either pays in coins or shows an advertisement, whose reward
 * event arrives through the listener added in OnStart; both ways end in ReadyRevival. The give-up
 * button and the end of the clock both lead to GiveUp, while replay restarts the battle.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>Offers, against the clock, to save a lost level.</summary>
public sealed partial class RevivalView : ViewComp
{
    /// <summary>A picture for each <see cref="BattleDeadResultTypeEnum"/>, in its order.</summary>
    public List<Sprite> iconSpriteList = [];
    public Image iconImage = null!;
    public Image timeSliderImage = null!;
    public Label descriptionText = null!;
    public Label hpValueText = null!;
    public Label continueBtnText = null!;
    public SceneObject continueBtnCoinsImage = null!;
    public SceneObject continueBtnAdImage = null!;

    /// <summary>Whether the revival is paid for with coins instead of an advertisement.</summary>
    public bool payCoins;

    /// <summary>
    /// Set in OnOpen; battle, deadResultType and NeedsHp cannot be read before that.
    /// </summary>
    RevivalViewModel model = null!;
    Tween? countDownTweener;

    public BattleLogicBase battle => model.battle;

    public BattleDeadResultTypeEnum deadResultType => model.deadResultType;

    bool NeedsHp => deadResultType == BattleDeadResultTypeEnum.NEED_HP;

    public void StartCountDown()
    {
        // An earlier countdown left running would still call GiveUp at its own end.
        StopCountDown();
        // Linear, so that the bar shows the true share of time left: with 10 seconds on offer it
        // is half full after 5.
        countDownTweener = TweenerUtil.NumImageFillTweener(timeSliderImage, 1, 0, model.countDown).Eased(Ease.Linear).OnComplete(GiveUp);
    }

    public void StopCountDown() => countDownTweener?.Kill();

    public Task OnRevivalButtonClick()
    {
        // Nothing is granted here; the revival waits for the reward event in OnRewardAdCallBack.
        if (!payCoins)
            return AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_REVIVAL_REPLAY);

        // A cost of zero or less is free and leaves the wallet alone. If the coins cannot be
        // taken, the coin offer opens and this dialog stays.
        if (model.costCoins <= 0 || DataBase.Item.DecreaseCoin(model.costCoins, true))
            ReadyRevival();
        else
            ResCoinUI.OpenNormalGoldView();
        return Task.CompletedTask;
    }

    public void OnGiveUpButtonClick() => GiveUp();

    public void OnReplayButtonClick()
    {
        // Closing first stops the countdown, which could otherwise give up the battle that is
        // being restarted.
        Close();
        battle.RestartBattle().Forget();
    }

    protected override void OnOpen()
    {
        if (ViewModel is not RevivalViewModel offer)
        {
            Close();
            return;
        }

        model = offer;
        UIInit();
    }

    /// <summary>
    /// Also reached when OnOpen rejects its view model, before there is a tween; StopCountDown
    /// allows for that.
    /// </summary>
    protected override void OnClose() => StopCountDown();

    protected override void OnStart() => AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);

    protected override void OnDestroy() => AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);

    void UIInit()
    {
        CommonUtil.ImageSizeFit(iconImage, iconSpriteList[(int)deadResultType]);
        descriptionText.Term = BattleDeadResultTypeHelper.GetDescription(deadResultType);
        hpValueText.Text = NeedsHp ? FormattableString.Invariant($"+{model.hpValue}") : "";
        StartCountDown();
    }

    void OnRewardAdCallBack(VexuAdCallBack callBack)
    {
        // Other advertisement events leave the offer as it is.
        if (callBack.eventType == AdEventType.ON_AD_REWARDED)
            ReadyRevival();
    }

    void ReadyRevival()
    {
        Close();
        // NEED_HP with 3 points on offer continues the battle; NEED_HP with a single point takes
        // the rollback, as does POCKET_WRONG_BALL8.
        if (NeedsHp && model.hpValue != 1)
            battle.ContinueBattle();
        else
            (battle as BattleNormalBase)?.RollBackBattle();
    }

    void GiveUp()
    {
        battle.GiveUpBattle(NeedsHp ? RoundCompleteState.LoseNeedMoreHp : RoundCompleteState.LoseNeedRollback).Forget();
        // Only a battle that implements IPlayedBattle has its loss recorded.
        if (battle is IPlayedBattle lost)
            DataBase.Battle.SaveBattleRecord(lost, false);
        // Stops the countdown through OnClose; after a press of the button it would otherwise run
        // out and give up a second time.
        Close();
    }
}
