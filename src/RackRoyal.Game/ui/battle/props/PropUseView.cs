/*
 * Confirms and carries out the use of a prop that the player owns. DataInit turns the requested
 * type into one stack and its configuration, and UIInit shows them; without either the dialog logs
 * an error and closes. The use button checks again, takes one from that stack and only then starts
 * the effect.
 */
using System.Globalization;

namespace RackRoyal.Game.UI.Battle;

/// <summary>Asks whether to spend one of the player's own props.</summary>
public sealed class PropUseView : PropDialog
{
    public Button useBtn = null!;
    public Label haveCountText = null!;

    ItemDataModel propData = null!;
    PropConfigModel propConfig = null!;

    protected override void OnOpen()
    {
        if (DataInit())
        {
            UIInit();
            return;
        }

        Log.Error("PropUseView was opened without a prop that the player owns");
        Close();
    }

    [Template(nameof(PropUseView))]
    static SceneObject Build(PropUseView view) => view.Frame(
        view.haveCountText = Labels.Term("PropOwned", Theme.Golden(34), 440),
        view.useBtn = Buttons.Primary("PropUse", view.OnUseBtnClick));

    /// <summary>Picks the stack that runs out first.</summary>
    bool DataInit()
    {
        if (ViewModel is not PropUseViewModel model)
            return false;

        // Min gives null for an empty list, so owning none ends in the same false as a missing
        // configuration.
        var stack = DataBase.Item.GetOwnPropList(model.propType).Min(Comparer<ItemDataModel>.Create((a, b) => a.CompareTo(b)));
        if (stack is null || PropConfigAccessor.INSTANCE.GetConfig(stack.id) is not { } config)
            return false;

        (propData, propConfig) = (stack, config);
        return true;
    }

    void UIInit()
    {
        Present(propConfig);
        var owned = DataBase.Item.GetPropCount(propConfig.propId);
        haveCountText.SetParameter("value", owned.ToString(CultureInfo.InvariantCulture));
    }

    void OnUseBtnClick()
    {
        // The bar checked this before opening the dialog, but the answer may have changed while it
        // was open.
        if (PropSystem.CheckCanUse(propConfig.type) != PropUseResultEnum.SUCCESS)
        {
            Log.Warning("使用道具失败：functionType = {0}", propConfig.type);
        }
        else if (DataBase.Item.DecreaseItem(propData.uuid, 1))
        {
            Log.Debug("使用道具：functionType = {0}", propConfig.type);
            PropSystem.Use(propConfig, UsePropChannel.DEFAULT).Forget();
        }
        else
        {
            Log.Error("PropUseView has no {0} left to use", propConfig.type);
        }

        // Reached on every path, so a refused use closes the dialog as well.
        Close();
    }
}
