/*
 * Queues the chests to show, then plays them one after another. OnOpen takes the view model's paid
 * chests, or has them drawn and saved, and ties each card to a PendingReward on this view's node.
 * NextChest is the step forward: it settles the chest on screen and starts Reveal for the next, or
 * closes and calls back when the queue is empty. Reveal pops the cards singly, lays them out in
 * two rows, then moves on by itself or, after the last chest, shows the continue button.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Shows a chest, or two, card by card. The cards were given as the chests opened; the counters follow the cards.</summary>
public sealed partial class ChestPopView : ViewComp
{
    const int FirstRowLength = 2;

    public Image ChestCloseImage = null!;
    public Image ChestOpenImage = null!;
    public ChestCardItem ItemCard = null!;
    public Label ItemCountText = null!;
    public SceneObject ALvPs = null!;
    public ParticleEmitter ChestDropDownPs = null!;
    public ParticleEmitter ChestOpenPs = null!;
    public ParticleEmitter ItemOpenPs = null!;
    public SceneObject CardListTrans = null!;
    public SceneObject CardListTrans2 = null!;
    public Button ContinueButton = null!;
    public Animator Animation = null!;
    public Button clickUI = null!;
    public Button adButton = null!;
    public Button closeButton = null!;

    readonly Queue<Chest> _waiting = [];
    SceneObject _countBadge = null!;
    /// <summary>
    /// The cards of the chest on screen. NextChest must set them before it starts Reveal, which
    /// counts and lists them.
    /// </summary>
    List<Card> _cards = [];
    Action? _closeCallback;
    bool _clickAble = true;
    /// <summary>
    /// Keeps the ad button from asking for a second advertisement while one is pending. It is
    /// separate from _clickAble, which decides whether Reveal goes on popping single cards.
    /// </summary>
    bool clickable = true;

    /// <summary>A tap on the screen cuts the showing of single cards short.</summary>
    public void OnPointerClick() => _clickAble = false;

    public void ResetClickAble() => _clickAble = true;

    public void OnCloseMaskClick() => NextChest();

    public Task OnAdBtnClick()
    {
        if (!clickable)
            return Task.CompletedTask;

        clickable = false;
        return AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_CHEST_BOX_DOUBLE);
    }

    protected override void OnOpen()
    {
        var model = ViewModel as ChestViewModel ?? new();
        _closeCallback = model.closeCallback;
        EventManager.INSTANCE.LogOpenChestEvent((ChestType)model.openChestType, model.mapInfo);
        // Chests that arrive opened have been paid, so they are not drawn again; an empty list
        // makes NextChest close at once. Otherwise Open draws and pays them within one save.
        foreach (var chest in model.opened ?? DataBase.SaveTogether(model.Open))
        {
            var cards = chest.Cards.ConvertAll(card => new Card(card.Item, Node.Attach(new PendingReward(card.Show))));
            _waiting.Enqueue(new(chest.Type, cards));
        }

        NextChest();
    }

    static void Give(ItemDataModel item) => DataBase.Item.IncreaseItem(item.type, item.id, item.count, item.timeLimit);

    void NextChest()
    {
        // Without this, skipping a chest midway would leave its Reveal running beside the next
        // one, adding cards and calling NextChest again.
        StopRoutines();
        // Cards that were not yet laid out reach the counters here, so a skipped chest still
        // counts up. Before the first chest the list is empty.
        _cards.ForEach(card => card.Shown.Pay());
        if (_waiting.TryDequeue(out var chest))
        {
            _cards = chest.Cards;
            StartRoutine(Reveal(chest.Type));
            return;
        }

        Close();
        _closeCallback?.Invoke();
    }

    IEnumerable<Resume> Reveal(ChestType type)
    {
        ResetViewAndVariable(type);
        EventBus.Publish(BusEventConstant.Audio_Chest_DropAndOpen);
        Animation.Play("ani_chest_go");
        yield return Resume.AfterSeconds(0.6);
        Animation.Play("ani_chest_opened");
        yield return Resume.AfterSeconds(0.9);

        foreach (var (index, card) in _cards.Index())
        {
            // Read before each card, so a tap lets the current card finish its 1.5 seconds. A tap
            // while the chest is still dropping skips all the single cards.
            if (!_clickAble)
            {
                yield return Resume.AfterSeconds(0.5);
                break;
            }

            // With three cards the count goes 2, 1, 0, and the badge hides with the last.
            CardPopAnimPlay(card.Item, left: _cards.Count - index - 1);
            yield return Resume.AfterSeconds(1.5);
        }

        foreach (var step in CardListShowAnim())
            yield return step;
        if (_waiting.Count == 0)
        {
            clickUI.Hidden();
            ContinueButton.Shown();
            yield break;
        }

        yield return Resume.AfterSeconds(1);
        NextChest();
    }

    void CardPopAnimPlay(ItemDataModel item, int left)
    {
        EventBus.Publish(BusEventConstant.Audio_Chest_ShowSingle);
        ItemCard.SetItemInfo(item);
        ShowCount(left);
        Animation.Play("ani_chest_eachopen");
    }

    IEnumerable<Resume> CardListShowAnim()
    {
        ItemCard.Hidden();
        CardListTrans2.Shown(_cards.Count > FirstRowLength);
        EventBus.Publish(BusEventConstant.Audio_Chest_ShowAll);
        foreach (var (index, card) in _cards.Index())
        {
            var shown = ChestCardItem.Build();
            // With five cards, indices 0 and 1 go to the first row and 2 to 4 to the second.
            shown.SetParent(index < FirstRowLength ? CardListTrans : CardListTrans2);
            shown.SetItemInfo(card.Item);
            shown.PunchScale(0.2f, 0.3f);
            card.Shown.Pay();
            yield return Resume.AfterSeconds(0.3);
        }

        ShowCount(0);
    }

    void ResetViewAndVariable(ChestType type)
    {
        // A tap that cut the previous chest short must not do the same to this one.
        ResetClickAble();
        ChestCloseImage.Shown().Sprite = ChestArt.Closed(type);
        ChestOpenImage.Hidden().Sprite = ChestArt.Open(type);
        ALvPs.Hidden();
        ItemCard.Hidden();
        CardListTrans.DestroyChildren();
        CardListTrans2.DestroyChildren();
        ShowCount(_cards.Count);
    }

    // An empty chest has nothing left to count: its badge goes.
    void ShowCount(int left)
    {
        ItemCountText.Text = Invariant($"{left}");
        _countBadge.Shown(left > 0);
    }

    void OnRewardAdCallBack(AdEventType adEvent)
    {
        if (adEvent != AdEventType.ON_AD_REWARDED)
            clickable = true;
        else
            GetAward(2);
    }

    // The first helping was given as the chest opened.
    void GetAward(int rate)
    {
        // Runs rate - 1 times: a rate of 2 gives one more helping of the chest on screen.
        for (var helping = 1; helping < rate; helping++)
            DataBase.SaveTogether(() => _cards.ForEach(card => Give(card.Item)));
        _cards.ForEach(card => card.Shown.Pay());
        Close();
    }

    /// <summary>A card, and what shows it on the counters, once, whenever the screen goes.</summary>
    sealed record Card(ItemDataModel Item, PendingReward Shown);

    sealed record Chest(ChestType Type, List<Card> Cards);
}
