/*
 * Stacks a notice, the progress towards the next step and the list of steps in one dialog. The
 * template builds the list empty, and OnOpen adds its rows.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The withdrawal steps of the red-packet mode. It is a simulation that pays nothing, and says so.</summary>
public sealed class RpWithdrawalView : ViewComp
{
    const float Width = 610;

    public RpWithdrawListView listView = null!;

    public void OnCloseBtnClick()
    {
        // Runs only for the dialog's close button; a direct call of Close skips the guide's check.
        CScrollView.CheckGuide();
        Close();
    }

    protected override void OnOpen()
    {
        // Logs 0 when the region has no steps.
        Log.Debug(">>> RpWithdrawalView >> coinAmount:{0}", WithdrawMessagePanel.NextStep?.CoinAmount ?? 0);
        listView.Init();
        DataBase.Common.DoIntoWithdrawalView();
    }

    [Template(nameof(RpWithdrawalView))]
    static SceneObject Build(RpWithdrawalView view) => Dialog.Closable(
        "Withdraw_Title",
        view.OnCloseBtnClick,
        Labels.Paragraph("Withdraw_Notice", Theme.Body with { Size = 27 }, Width - 20),
        WithdrawMessagePanel.Build(Width),
        view.listView = RpWithdrawListView.Build(Width, 650));
}
