/*
 * Holds one prize and the card that displays it. RefreshData must come first, since GetRate and
 * GetCardReward read the prize. Opening and hiding share Turn, which keeps its tween so that
 * IsRotating can report it. GetCardReward marks the card as bought, turns it face up and then
 * sends the coins to the wallet.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>A card with a prize of coins on its face. Times are in milliseconds.</summary>
public sealed class RpFlipCard : Component
{
    public Label coinText = null!;
    public SceneObject card1 = null!;
    public SceneObject card2 = null!;
    public SceneObject rotater = null!;

    Tween? rotateTweener;

    public FlipCardData data { get; private set; } = null!;

    /// <summary>Whether the card has been bought; its coins may still be on their way.</summary>
    public bool HadGetReward { get; private set; }

    public bool IsRotating => rotateTweener is { IsPlaying: true };

    /// <summary>
    /// The callback receives the card itself, so one handler can serve several cards.
    /// </summary>
    public static RpFlipCard Build(Func<RpFlipCard, Task> onCardGetClick)
    {
        var card = new RpFlipCard { coinText = Labels.Text("", Theme.On(Tone.Gold, 38), 130).At(0, -56) };
        card.card1 = new Image(Shapes.Plastic(Tone.Gold, 18)).Sized(144, 190).At(0, 2)
            .Holding(Icons.Of("offers/coin_sack", 112).At(0, 28), card.coinText).Node;
        // The back starts hidden, so a new card lies face up.
        card.card2 = new Image("redpacket/card_back").Sized(150, 200).Holding(Icons.Kit("video", 36).At(0, -58)).Hidden().Node;
        card.rotater = Tree.Group("Rotater", card.card1, card.card2);
        return card.With(new Button(() => onCardGetClick(card))).Sized(150, 200).Holding(card.rotater);
    }

    public void RefreshData(FlipCardData prize)
    {
        data = prize;
        coinText.Text = Invariant($"{prize.coin}");
    }

    public float GetRate() => data.config.Rate;

    public Tween DoOpen(int aniTime) => Turn(faceUp: true, aniTime / 1000f);

    public Tween DoHide(int aniTime) => Turn(faceUp: false, aniTime / 1000f);

    public Tween DoMove(Vector2 place, int aniTime) => this.MoveTo(place, aniTime / 1000f);

    /// <summary>Turns the card over and sends its coins off, which are paid even if the screen goes first.</summary>
    public async Task GetCardReward(int aniTime)
    {
        // Set before the wait, so that the card counts as bought while it is still turning.
        HadGetReward = true;
        // The amount is read from data when it is paid, so the prize must not change from here on.
        // The view keeps to this by swapping prizes only between cards that are not yet bought.
        var reward = PendingReward.Outliving(() => DataBase.Item.IncreaseCoin(data.coin));
        // Read before the wait, because the card may be gone when the coins set off.
        var from = Node.WorldPosition;
        _ = DoOpen(aniTime);
        await Wait.Milliseconds(aniTime);
        AudioManager.PlayAudio(ResourceManager.Audio_Ad_Get_Coin).Forget();
        CoinShower.ToWallet(from, reward.Pay).Forget();
    }

    /// <summary>
    /// Turns to the edge, swaps the sides while neither can be seen, and turns back. Over 300
    /// milliseconds that is 180 out and 120 back. A turn still running is killed first, or both
    /// would drive the same node.
    /// </summary>
    Tween Turn(bool faceUp, float seconds)
    {
        rotateTweener?.Kill();
        return rotateTweener = Tween.Sequence(this)
            .Then(rotater.FlipTo(90, 0.6f * seconds))
            .Call(() => (card1.Active, card2.Active) = (faceUp, !faceUp))
            .Then(rotater.FlipTo(0, 0.4f * seconds));
    }
}
