/*
 * Runs a card game paid for with advertisements. OnOpen deals the prizes and starts DoFlow, which
 * shows the cards, hides them and shuffles them before taps count. A tap stores selectedCard and
 * asks for an advertisement; OnAdCallBack clears it and, if a reward was earned, GetReward draws a
 * prize and turns the card. When all the cards are bought the view closes itself.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Shows cards of coins, shuffles them face down, and turns one for each advertisement.</summary>
public sealed partial class RpFlipCardsView : ViewComp
{
    const int CARD_SHOW_TIME = 1500;
    const int CARD_AUTO_HIDE_ANI_TIME = 200;
    const int POSITION_CENTER_ANI_TIME = 300;
    const int POSITION_RESET_ANI_TIME = 300;
    const int CARD_CLICK_OPEN_ANI_TIME = 300;
    const int AUTO_CLOSE_TIME = 3;

    public List<RpFlipCard> cardList = [];
    public Label coinMaxRewardText = null!;

    RpFlipCard? selectedCard;
    bool _dealt;
    bool _turning;

    /// <summary>
    /// False during the deal, while an advertisement is pending and while a card turns. Closing by
    /// hand is blocked then too.
    /// </summary>
    bool clickable => _dealt && !_turning && selectedCard is null;

    /// <summary>Opens the game if there are prizes, and an advertisement to buy one with.</summary>
    public static async Task<bool> TryOpenWindow()
    {
        if (!AdMgr.INSTANCE.IsLoad(AdPlace.REWARD_AD_FLIP_CARD) || FlipCardConfigAccessor.INSTANCE.GetAllConfig().Count == 0)
            return false;

        await UIController.Open(ViewId.RPFlipCardView);
        return true;
    }

    public void OnCloseButtonClick()
    {
        if (clickable)
            Close();
    }

    public Task OnCardGetClick(RpFlipCard card)
    {
        if (!clickable || card.HadGetReward || card.IsRotating)
            return Task.CompletedTask;

        selectedCard = card;
        return AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_FLIP_CARD);
    }

    protected override void OnOpen()
    {
        var rows = FlipCardConfigAccessor.INSTANCE.GetAllConfig();
        // Closes before DoFlow starts, as the modulo below cannot work with zero rows.
        if (rows.Count == 0)
        {
            Close();
            return;
        }

        // A table with fewer rows than there are cards is used more than once.
        foreach (var (index, card) in cardList.Index())
            card.RefreshData(new(index, rows[index % rows.Count], rows[index % rows.Count].GetCoin()));
        coinMaxRewardText.Text = Invariant($"{cardList.Max(card => card.data.coin)}+");
        DoFlow().Forget();
    }

    protected override void OnUnInit() => PartingAd.TryShow();

    async Task DoFlow()
    {
        await Wait.Milliseconds(CARD_SHOW_TIME, this);
        await DoHideAllCard();
        await DoPosAni();
        _dealt = true;
    }

    async Task DoHideAllCard()
    {
        // The cards turn together, so one wait of the same length covers them all.
        cardList.ForEach(card => card.DoHide(CARD_AUTO_HIDE_ANI_TIME));
        await Wait.Milliseconds(CARD_AUTO_HIDE_ANI_TIME, this);
    }

    async Task DoPosAni()
    {
        // Noted before anything moves, because the cards are dealt back onto these same places in
        // random order.
        var places = cardList.ConvertAll(card => card.Node.Position);
        var middle = places[1];
        cardList.ForEach(card => card.DoMove(middle, POSITION_CENTER_ANI_TIME));
        await Wait.Milliseconds(POSITION_CENTER_ANI_TIME, this);

        foreach (var (card, place) in cardList.Zip(RandomUtils.RandomSort(places)))
            _ = card.DoMove(place, POSITION_RESET_ANI_TIME);
        await Wait.Milliseconds(POSITION_RESET_ANI_TIME, this);
    }

    /// <summary>
    /// Without a selected card the event belongs to no purchase here and is ignored. The selection
    /// is cleared whether or not a reward was earned, so a player who broke off can tap again.
    /// </summary>
    void OnAdCallBack(AdEventType adEvent)
    {
        if (selectedCard is not { } card || !adEvent.EndsShowing)
            return;

        selectedCard = null;
        if (adEvent == AdEventType.ON_AD_REWARDED)
            GetReward(card).Forget();
    }

    // Where the player tapped does not matter: the prize is drawn by weight, and changes places with the tapped card's.
    async Task GetReward(RpFlipCard card)
    {
        // The tapped card stands in if the draw finds none.
        var drawn = DrawCard() ?? card;
        var (won, other) = (drawn.data, card.data);
        // Both prizes were read before this, so neither is lost; if the drawn card is the tapped
        // one, nothing changes.
        drawn.RefreshData(other);
        card.RefreshData(won);

        // Set before the first await, so no tap gets in between the cleared selection and the
        // turn.
        _turning = true;
        await card.GetCardReward(CARD_CLICK_OPEN_ANI_TIME);
        _turning = false;
        await CheckAutoClose();
    }

    async Task CheckAutoClose()
    {
        if (!cardList.TrueForAll(each => each.HadGetReward))
            return;

        await Wait.Seconds(AUTO_CLOSE_TIME, this);
        Close();
    }

    /// <summary>
    /// Draws among the cards not yet bought, each with a chance in proportion to its rate. With
    /// rates 5, 3 and 2 and a draw of 6, the first card leaves 1 and the second brings it to -2, so
    /// the second wins. Gives null when no card brings the remainder down to zero.
    /// </summary>
    RpFlipCard? DrawCard()
    {
        var candidates = cardList.FindAll(card => !card.HadGetReward);
        var left = RandomUtil.GenerateFloat(0, candidates.Sum(card => card.GetRate()));
        return candidates.Find(card => (left -= card.GetRate()) <= 0);
    }
}
