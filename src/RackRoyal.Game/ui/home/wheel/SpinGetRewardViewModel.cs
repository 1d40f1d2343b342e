namespace RackRoyal.Game.UI.Home;

/// <summary>The prize of a spin.</summary>
public sealed class SpinGetRewardViewModel(SpinItemModel model) : ViewModel
{
    public readonly SpinItemModel model = model;
    public Action? onCollect;

    /// <summary>Lets the counters show the prize, which was paid as the wheel started.</summary>
    public Action? show;

    /// <summary>Uses up a spin and gives its prize, in one write.</summary>
    public void Grant() => DataBase.SaveTogether(() =>
    {
        DataBase.Common.DoLuckyWheelSpin();
        if (model.ItemType == ItemType.COIN)
            DataBase.Item.IncreaseCoin(model.ItemCount);
        else
            DataBase.Item.IncreaseItem(model.ItemType, model.ItemId, model.ItemCount);
    });
}
