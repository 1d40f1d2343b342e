namespace RackRoyal.Game.UI.Battle;

/// <summary>The coin counter; in the red-packet mode it can show the level's pot in place of the wallet.</summary>
public sealed class ResCoinUI : ResUI
{
    public bool doExtraAni = true;

    Tween? _scaleTweener;

    public static ResUI? mainUI => App.State<State>().Main;

    /// <summary>Where flying coins aim: the main counter, or the middle of the screen if there is none.</summary>
    public static Vector2 FlightTarget => mainUI?.GetIconPos() ?? Vector2.Zero;

    public static void OpenNormalGoldView() =>
        UIController.Open(ViewId.GetGoldView, new GetGoldViewModel { coin = DefaultConfigAccessor.INSTANCE.GetGoldViewRewardCoin() })
            .Forget();

    public override void RefreshUI(bool doAni) => DoRefresh(
        showCustomValue && GameConstant.RED_PACKET_ENABLE
            ? DataBase.Common.GetCurLevelCoins()
            : DataBase.Item.GetCoinCount() - CounterLag.Of(ItemType.COIN),
        doAni);

    protected override void UIInit()
    {
        if (isMainUI)
            App.State<State>().Main = this;
        base.UIInit();
    }

    protected override void AddEvent()
    {
        Event.Register(BusEventConstant.UICoinChange, OnCountChange);
        Event.Register(BusEventConstant.UICurLevelItemCountChange, OnCountChange);
        Event.Register(BusEventConstant.UICounterLagReleased, OnCountChange);
    }

    protected override void OnButtonClick() => OpenNormalGoldView();

    protected override void DoExtraAni(float aniTime)
    {
        if (aniTime <= 0 || !doExtraAni)
            return;

        _scaleTweener?.Kill(complete: true);
        _scaleTweener = this.PunchScale(0.12f, aniTime, (int)MathF.Ceiling(aniTime * 7));
    }

    sealed class State
    {
        public ResUI? Main;
    }
}
