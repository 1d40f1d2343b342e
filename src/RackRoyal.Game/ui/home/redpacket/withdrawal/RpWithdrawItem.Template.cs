/*
 * Builds a withdrawal step's row from two groups that fill the same space: the offer with its
 * price and coins, and the queue with its people, time and button. Refresh shows one of them at a
 * time, so both are built at once and their changing parts are kept in the row's fields.
 */
namespace RackRoyal.Game.UI.Home;

public partial class RpWithdrawItem
{
    public static RpWithdrawItem Build(RpWithdrawalConfig step, float width)
    {
        var row = new RpWithdrawItem(step);
        row._offer = Tree.Group(
            "Offer",
            Line(Labels.Text(RpConfigAccessor.INSTANCE.GetCashShowStr(step.item.price, 0, true), Theme.Outlined(36), 190), 42),
            Line(Labels.Term("Withdraw_Pretend", Theme.Quiet with { Size = 22 }, 190), 6),
            Line(Pills.Amount(Icons.Coin(34), Labels.Text(Invariant($"{step.CoinAmount}"), Theme.Golden(29), 146)), -38),
            row.withdrawButton = Buttons.Captioned(Tone.Orange, "Withdraw_Button", row.OnWithdrawBtnClick, 186, 72)
                .At(Anchor.Right, -111, 3));
        row.blockMask = Tree.Group(
            "Queue",
            row.peopleText = Line(Labels.Term("Withdraw_People", Theme.Outlined(27), 390), 46),
            row.timeText = Line(Labels.Paragraph("Withdraw_Time", Theme.Quiet with { Size = 24 }, 170), -22),
            row.queueUpButton = Buttons
                .Captioned(Tone.Green, "Withdraw_MoveUp", row.OnQueueAdBtnClick, 206, 68, Icons.Kit("video", 38))
                .At(Anchor.Right, -121, -20));

        return row.With(new Image(Shapes.Well()), new RewardAdListener(row.OnRewardAdCallBack)).Sized(width, 150).Holding(
            row.cardImage = Icons.Of("redpacket/packets", 166).Sized(166, 120).At(Anchor.Left, 99, 0),
            row._offer.Stretched(),
            row.blockMask.Stretched());
    }

    /// <summary>
    /// Sets a line by its left edge at 198, clear of the card: that is centred at 99 and 166 wide,
    /// so it ends at 99 + 83 = 182. Only labels need their text aligned as well.
    /// </summary>
    static T Line<T>(T line, float y)
        where T : Component
    {
        (line as Label)?.Aligned(TextAlign.Left);
        return line.Pivoted(Anchor.Left).At(Anchor.Left, 198, y);
    }
}
