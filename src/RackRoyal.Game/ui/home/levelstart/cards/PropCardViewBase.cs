/*
 * Picks the props for a row of cards and grants them as gifts or for advertisements. OnOpen
 * registers the pop-up and calls InitView, which a subclass supplies; CardInit needs the cards to
 * be built by then. Gifts and rewards both go through Present, which gives the prop, turns the
 * card and shows its effect. The open pop-up and the props on offer live in the app's State, so
 * they are not tied to one instance.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>A pop-up with a level's goals and a row of prop cards. Its gifts go back unless the level is started from it.</summary>
public abstract partial class PropCardViewBase : ViewComp
{
    const int Cards = 3;
    const float SelectTime = 0.8f;

    public List<LevelStartCard> CardList = [];

    List<PropType> giftList = [];
    LevelStartCard? selectedCard;
    bool getAdReward;

    public static PropCardViewBase? OPEN_VIEW => Own.OpenView;

    protected List<PropType> adPropList { get; private set; } = [];

    protected bool panelClickable { get; private set; } = true;

    protected bool clearPropGift { get; set; } = true;

    /// <summary>The props on the cards, which stay the same from one opening to the next while one of them is held.</summary>
    static ref List<PropType> propList => ref Own.Props;

    static State Own => App.State<State>();

    public static PropType GetCardPropType(int cardId) => propList.ElementAtOrDefault(cardId);

    public void CardInit(int propConfigId)
    {
        var config = PropConfigAccessor.INSTANCE;
        if (PropSystem.levelStartUseList.Count == 0 || propList.Count == 0)
            propList = config.GetLevelStartShowPropList(propConfigId);
        // Gets the list before the cut: with five props configured, PropSystem is handed five and
        // the cards show three.
        PropSystem.InitLevelPropActiveList(propList);
        propList = [.. propList.Take(Cards)];

        // Adding is itself the test: giftList keeps the gifts for which AddPropToLevelStart
        // returned true, and OnClose takes back just those. This precedes card.Init, which asks
        // PropSystem what is held.
        var gifts = config.GetLevelStartGiftPropList(propConfigId);
        (adPropList, giftList) = ([], gifts.FindAll(PropSystem.AddPropToLevelStart));
        PropSystem.RefreshGiftProp(gifts);

        foreach (var (index, card) in CardList.Index())
        {
            // Each run adds the handlers again, so call CardInit once for a set of cards.
            card.Init(GetCardPropType(index));
            card.onNormalClick += OnCardNormalClick;
            card.onAdClick += OnCardAdClick;
            if (card._propType != PropType.NONE)
                card.RotateToShow(0).Forget();
            if (giftList.Contains(card._propType))
                Present(card).Forget();
        }

        SetCardClickable(true);
    }

    /// <summary>
    /// If the card's own listener has already given the prop, there is nothing left to present.
    /// </summary>
    public Task SelectCard(LevelStartCard card) => card._getReward ? Task.CompletedTask : Present(card);

    public void SetCardClickable(bool state) => IterateCardList(card => card.SetClickable(state));

    public void IterateCardList(Action<LevelStartCard> action) => CardList.ForEach(action);

    public void OnCardNormalClick(LevelStartCard card)
    {
        if (card._propType == PropType.NONE)
            GameTipsManager.INSTANCE.ShowPropIsLockTips();
    }

    public Task OnCardAdClick(LevelStartCard card)
    {
        (selectedCard, getAdReward) = (card, true);
        return AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW);
    }

    public abstract Task InitView();

    protected override void OnOpen()
    {
        // A second pop-up closes itself and leaves the first registered, which is why OnClose
        // clears the entry only for its owner.
        if (OPEN_VIEW is not null)
        {
            Close();
            return;
        }

        Own.OpenView = this;
        InitView().Forget();
    }

    protected override void OnClose()
    {
        if (OPEN_VIEW == this)
            Own.OpenView = null;
        // Props won by advertisement are not put in giftList, so closing does not take them back.
        if (clearPropGift)
            giftList.ForEach(gift => PropSystem.RemovePropFromLevelStart(gift));
    }

    protected override void OnStart() => this.With(new RewardAdListener(OnRewardAdCallBack));

    async Task Present(LevelStartCard card)
    {
        SetCardClickable(panelClickable = false);
        // Comes before the turn, whose redraw at the midpoint goes by _getReward.
        card.GetReward();
        await card.RotateToSelected(SelectTime);
        await card.SetSelected(true);
        SetCardClickable(panelClickable = true);
    }

    void OnRewardAdCallBack(AdEventType adEvent)
    {
        if (selectedCard is not { } card || !LevelStart.IsRewarded(ref getAdReward, adEvent))
            return;

        // Not awaited, so the prop enters adPropList without waiting for the turn to end.
        SelectCard(card).Forget();
        adPropList.Add(card._propType);
    }

    sealed class State
    {
        public PropCardViewBase? OpenView;
        public List<PropType> Props = [];
    }
}
