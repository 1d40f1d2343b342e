/*
 * Feeds the stored cash count to the refresh logic of ResUI and redraws on the cash event; a click
 * leads to the same coin offer that the coin counter opens.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The cash counter.</summary>
public sealed class ResCashUI : ResUI
{
    public static ResUI? mainUI => App.State<State>().Main;

    public static void OpenNormalGoldView() => ResCoinUI.OpenNormalGoldView();

    public override void RefreshUI(bool doAni) => DoRefresh(DataBase.Item.GetCashCount(), doAni);

    protected override void UIInit()
    {
        if (isMainUI)
            App.State<State>().Main = this;
        base.UIInit();
    }

    protected override void AddEvent() => Event.Register(BusEventConstant.UICashChange, OnCountChange);

    protected override void OnButtonClick() => OpenNormalGoldView();

    sealed class State
    {
        public ResUI? Main;
    }
}
