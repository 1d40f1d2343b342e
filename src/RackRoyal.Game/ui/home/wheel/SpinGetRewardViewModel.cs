namespace RackRoyal.Game.UI.Home;

/// <summary>The prize of a spin.</summary>
public sealed class SpinGetRewardViewModel(SpinItemModel model) : ViewModel
{
    public readonly SpinItemModel model = model;
    public Action? onCollect;

    /// <summary>Uses up the spin that won the prize; it is saved with the prize.</summary>
    public Action? spend;

    bool _granted;

    /// <summary>Gives the prize to the player, the first time that it is called.</summary>
    public void Grant()
    {
        if (_granted)
            return;

        _granted = true;
        DataBase.SaveTogether(() =>
        {
            spend?.Invoke();
            if (model.ItemType == ItemType.COIN)
                DataBase.Item.IncreaseCoin(model.ItemCount);
            else
                DataBase.Item.IncreaseItem(model.ItemType, model.ItemId, model.ItemCount);
        });
    }
}
