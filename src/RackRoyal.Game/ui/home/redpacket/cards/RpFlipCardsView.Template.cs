/*
 * Lays out the dialog with three cards in a row and routes advertisement events to OnAdCallBack.
 */
namespace RackRoyal.Game.UI.Home;

public partial class RpFlipCardsView
{
    [Template(nameof(ViewId.RPFlipCardView))]
    static SceneObject Build(RpFlipCardsView view)
    {
        // Places -1, 0 and 1 put the cards at -162, 0 and 162, so the second is the middle one
        // that DoPosAni gathers them on.
        view.cardList = [.. Enumerable.Range(-1, 3).Select(place => RpFlipCard.Build(view.OnCardGetClick).At(place * 162, 0))];
        return Dialog.Closable(
            "FlipCards_Title",
            view.OnCloseButtonClick,
            Layout.Row(12, Labels.Term("FlipCards_Top", Theme.Body, 220), Icons.Coin(50), view.coinMaxRewardText = Prizes.Amount()),
            Dialog.Well(260, [.. view.cardList, Glows.Twinkles(460, 220)]),
            Labels.Paragraph("FlipCards_Hint", Theme.Quiet)).With(new RewardAdListener(view.OnAdCallBack));
    }
}
