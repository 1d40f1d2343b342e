/*
 * Paints one cell of the prop bar and passes its taps on through onItemClick. Init needs the
 * fields that the template fills; it stores the type, paints the cell and then subscribes to count
 * changes. Those changes repaint only the badge, while the shine is refreshed from outside through
 * RefreshInUseState. OnDestroy ends the subscription and releases the icon's sprite.
 */
using System.Globalization;

namespace RackRoyal.Game.UI.Battle;

/// <summary>One prop on the bar: its icon, how many the player owns, and a shine while it is in effect.</summary>
public sealed partial class BattlePropItem : Component
{
    public Label countText = null!;
    public Image iconImage = null!;
    public Image countBgImage = null!;
    public Sprite countSprite1 = null!;
    public Sprite countSprite2 = null!;
    public Sprite normalSprite = null!;
    public Sprite inUseSprite = null!;
    public Image bgImage = null!;
    public SceneObject shiny = null!;
    public SceneObject shinyFx = null!;
    public PropType propType;

    SpriteObject? spriteObj;

    public event Action<BattlePropItem>? onItemClick;

    /// <summary>The long line is given with the level: it is never counted, bought or switched on.</summary>
    bool IsPassive => propType == PropType.EXTENDSION_LINE;

    public void Init(PropType type)
    {
        // The type comes first, because UIInit reads it for the badge, the icon, the count and the
        // shine.
        propType = type;
        UIInit();
        AddEvent();
    }

    /// <summary>
    /// With three owned the badge is red and reads 3; with none it becomes the add sign and the
    /// number is hidden.
    /// </summary>
    public void RefreshCount()
    {
        var owned = DataBase.Item.GetPropCount(propType);
        countText.Shown(owned > 0).Text = owned.ToString(CultureInfo.InvariantCulture);
        countBgImage.Sprite = owned > 0 ? countSprite1 : countSprite2;
    }

    public void RefreshInUseState()
    {
        var inUse = PropSystem.CheckCanUse(propType) == PropUseResultEnum.PROP_EFFECTED;
        bgImage.Sprite = inUse ? inUseSprite : normalSprite;
        ShineState(inUse);
    }

    protected override void OnDestroy()
    {
        RemoveEvent();
        spriteObj?.Release();
    }

    void UIInit()
    {
        countBgImage.Shown(!IsPassive);
        // Fetched once and kept, so that OnDestroy releases exactly the one that was taken.
        spriteObj ??= SpriteManager.GetPropSprite(PropSystem.GetDefaultConfig(propType));
        iconImage.SetSpriteAutoSizeAsync(spriteObj);
        RefreshCount();
        RefreshInUseState();
    }

    void ShineState(bool state) => shiny.Active = shinyFx.Active = state;

    void AddEvent() => EventBus.Subscribe<PropConfigModel?>(BusEventConstant.UIPropCountChange, OnPropCountChange);

    void RemoveEvent() => EventBus.Unsubscribe<PropConfigModel?>(BusEventConstant.UIPropCountChange, OnPropCountChange);

    /// <summary>
    /// A null model refreshes the count whatever the prop; otherwise the types must match.
    /// </summary>
    void OnPropCountChange(PropConfigModel? changed)
    {
        if (changed is null || changed.type == propType)
            RefreshCount();
    }

    void OnTap()
    {
        if (!IsPassive)
            onItemClick?.Invoke(this);
    }
}
