namespace RackRoyal.Game.UI.Home;

/// <summary>Shows how far the wallet is from the next withdrawal step.</summary>
public sealed class WithdrawMessagePanel : Component
{
    public Slider slider = null!;
    public Label progressText = null!;
    public Label targetText = null!;

    /// <summary>The step being saved for, or the region's first if it has no such step; null if it has none at all.</summary>
    public static RpWithdrawalConfig? NextStep =>
        RpConfigAccessor.INSTANCE.GetConfigByIndex(DataBase.Common.GetConfigId()) ?? RpConfigAccessor.INSTANCE.mineList.FirstOrDefault();

    public static WithdrawMessagePanel Build(float width)
    {
        var panel = new WithdrawMessagePanel { progressText = Labels.Text("", Theme.Outlined(24), 200) };
        return panel.Sized(width, 84).Holding(
            panel.targetText = Labels.Term("", Theme.Golden(30), width).At(0, 26),
            panel.slider = Pills.Bar(Tone.Green, width, 38).At(0, -22).Holding(panel.progressText));
    }

    public void DoRefresh()
    {
        var step = NextStep;
        var share = step is null ? 0 : DataBase.Common.GetWithdrawalPercent(step.Id);
        progressText.Text = Invariant($"{share * 100:0.00}%");
        slider.Value = (float)share;
        targetText.SetParameter("value", step?.CoinAmount ?? 0).Term = step is null ? "Withdraw_None" : "Withdraw_Target";
    }

    protected override void OnCreate()
    {
        DoRefresh();
        EventBus.Subscribe(BusEventConstant.UICoinChange, DoRefresh);
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(BusEventConstant.UICoinChange, DoRefresh);
}
