/*
 * Builds the node tree of a card in two forms. Both go through Build, which puts a locked side and
 * a prop side under mainTrans; they differ in width and in the handler behind the offer button.
 * Dealt passes a press on to the pop-up, while Open lets the card handle its own payment. The
 * fields assigned here are the ones that the rest of the class shows, hides and turns.
 */
namespace RackRoyal.Game.UI.Home;

public partial class LevelStartCard
{
    /// <summary>A card for a row that its pop-up fills and turns; it lies face down.</summary>
    public static LevelStartCard Dealt() => Build(160, card => card.OnAdBtnClick);

    /// <summary>A card that lies face up and gives its prop by itself.</summary>
    public static LevelStartCard Open()
    {
        var card = Build(220, card => card.OnCardPayBtnClick);
        // Zero seconds skips the animation, so the card is already turned when this method
        // returns.
        card.RotateToShow(0).Forget();
        return card;
    }

    static LevelStartCard Build(float width, Func<LevelStartCard, Func<Task>> offer)
    {
        const float Height = 250;
        const float FootY = -82;

        Tone[] faces = [Tone.Navy, Tone.Blue, Tone.Gold];
        // Used by index: 0 is the locked side, 1 the prop side, and 2 the prop side once the prop
        // is given.
        var card = new LevelStartCard { _sprites = [.. faces.Select(tone => Shapes.Plastic(tone, 22))] };
        card.AdBtn = Buttons.Blank(Tone.Green, offer(card), width - 24, 54, 18).Named("Offer").At(0, FootY).Holding(Layout.Row(
            6,
            card.IconAdImage = Icons.Kit("video", 34),
            card.AdText = Labels.Term("Free", Theme.On(Tone.Green, 25), width - 78),
            card.IconCoinImage = Icons.Coin(32),
            card.CoinsText = Labels.Text("", Theme.On(Tone.Green, 25), width - 78)));

        card.PositiveTrans = new Image(card._sprites[0]).Sized(width, Height)
            .Holding(Icons.Of("Badge/hz_junior_1_2", 130).Faded(0.2f), Icons.Kit("lock", 64)).Node;
        card.ReverseTrans = new Image(card._sprites[1]).Sized(width, Height).Hidden().Holding(
            card.PropGetBg = Glows.Rays(width - 10, SKColors.White).At(0, 48).Hidden().Node,
            card.PropImage = Icons.Of((Sprite?)null, 112).At(0, 50),
            card._nameText = Labels.Text("", Theme.Outlined(24), width - 20).At(0, -28),
            card.AdBtn,
            Layout.Row(
                4,
                card.IconGetImage = Icons.Kit("check", 38),
                card.DescText = Labels.Term("LevelStart_Ready", Theme.On(Tone.Gold, 26), width - 62).Hidden()).At(0, FootY));
        // Turned by 180 itself, so that it reads the right way round once mainTrans is also at
        // 180.
        card.ReverseTrans.Node.Flip = FaceUp;

        card.CardBtn = new Button(card.OnCardClick);
        return card.With(card.CardBtn).Sized(width, Height).Holding(
            card.mainTrans = Tree.Group("Main", card.PositiveTrans, card.ReverseTrans),
            card.DefaultFlipCardPs = Glows.Sparks(8, 90).Hidden().Node,
            card.FlipCardPs = Glows.Sparks(20, 140).Hidden().Node);
    }
}
