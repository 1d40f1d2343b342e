/*
 * Fills a column with the level's active props and decides what a tap on one leads to. Init
 * creates the items and subscribes to prop and pocket-calling events; OnDestroy takes the
 * subscriptions back. A tap is checked by PropSystem, then opens the use dialog if the player owns
 * the prop, or the shop if not. Every change of side or visibility ends in Slide, which works from
 * the side, the shown flag and the resting position kept here.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The battle screen's bar of props, which slides in and out with the controls.</summary>
public sealed partial class BattlePropPanel : Component
{
    const float LAYOUT_ANI_TIME = 0.3f;

    public Template propItemPrefab = null!;
    public Layout itemLayout = null!;

    readonly List<BattlePropItem> itemList = [];
    readonly EventBinder _events = new();
    Vector2 layoutShowAnchorPos;
    MapInfo _mapInfo;
    /// <summary>
    /// False until SetInteractable(true) is called, so a bar that is already visible still ignores
    /// taps on its items.
    /// </summary>
    bool bIntracable;
    Tween? moveTweener;
    bool _isLeftHanded;
    /// <summary>
    /// SetSide slides to whatever this says, so changing hands does not bring back a hidden bar. It
    /// starts true because Build picks a side before anyone calls Show.
    /// </summary>
    bool _isShown = true;

    public static List<PropType> showPropList => PropSystem.levelActiveList;

    /// <summary>The row's own width away, towards the nearer edge of the screen.</summary>
    Vector2 layoutHideAnchorPos => layoutShowAnchorPos + new Vector2(_isLeftHanded ? -SlideWidth : SlideWidth, 0);

    /// <summary>
    /// Read at each slide, as the row's size can change with its items. For a row 70 wide, the
    /// right-handed bar goes from x = -54 to 16 and the left-handed one from 54 to -16.
    /// </summary>
    float SlideWidth => itemLayout.Node.Size.X;

    /// <summary>
    /// Call this once per bar: a second call would append the items again and double the prop
    /// subscriptions.
    /// </summary>
    public void Init(MapInfo mapInfo)
    {
        _mapInfo = mapInfo;
        showPropList.ForEach(RefreshPropList);

        PropSystem.ON_PROP_USE += OnPropStateChange;
        PropSystem.ON_PROP_DISPOSE += OnPropStateChange;
        _events.Register(BusEventConstant.BattleCallPocketStart, OnCallPocketStart);
        _events.Register(BusEventConstant.BattleCallPocketEnd, OnCallPocketEnd);
        _events.Bind();
    }

    public void SetOperateAreaInLeft() => SetSide(isLeftHanded: true);

    public void SetOperateAreaInRight() => SetSide(isLeftHanded: false);

    public void SetInteractable(bool bIntracable)
    {
        this.bIntracable = bIntracable;
        if (bIntracable)
            Show(true);
        else
            Hide(true);
    }

    public void Show(bool doAni) => Slide(true, doAni);

    public void Hide(bool doAni) => Slide(false, doAni);

    /// <summary>Adds an item to the end of the bar.</summary>
    public void RefreshPropList(PropType type)
    {
        if (type == PropType.NONE)
            return;

        var item = propItemPrefab.Instantiate<BattlePropItem>(itemLayout);
        item.Init(type);
        item.onItemClick += OnItemClick;
        itemList.Add(item);
        itemLayout.Rebuild();
    }

    /// <summary>Where the item of a type is in the world; the origin if the bar has none.</summary>
    public Vector2 GetPropItemPos(PropType type) => ItemOf(type)?.Node.WorldPosition ?? Vector2.Zero;

    protected override void OnDestroy()
    {
        // PropSystem's events are static, so a handler left on them would keep the destroyed bar
        // reachable and still be called.
        PropSystem.ON_PROP_USE -= OnPropStateChange;
        PropSystem.ON_PROP_DISPOSE -= OnPropStateChange;
        _events.UnBind();
    }

    /// <summary>
    /// The click sound plays for every type, but only the four named here are logged.
    /// </summary>
    static void LogEvent(PropType type)
    {
        EventBus.Publish(BusEventConstant.Audio_BtnClick);
        var button = type switch
        {
            PropType.HP => "prop_hp_button",
            PropType.HAND => "prop_hand_button",
            PropType.AIM_LINE => "prop_aim_line_button",
            PropType.FREE_BALL => "prop_free_ball_button",
            _ => null,
        };
        if (button is not null)
            EventManager.INSTANCE.LogButtonClick(button, ViewId.BattlePanel, "");
    }

    void OnItemClick(BattlePropItem item)
    {
        if (!bIntracable)
            return;

        var type = item.propType;
        var result = PropSystem.CheckCanUse(type);
        LogEvent(type);
        // The tip is given for success and refusal alike, before a refusal ends the tap.
        GameTipsManager.INSTANCE.ShowPropUseResultTips(type, result);
        if (result != PropUseResultEnum.SUCCESS)
            return;

        if (DataBase.Item.IsEnough(type, 1))
            UIController.Open(ViewId.PropUseView, new PropUseViewModel { propType = type }).Forget();
        else
            OpenShop(PropSystem.PROP_DEFAULT_CONFIG[type]);
    }

    void OpenShop(int configId) =>
        UIController.Open(ViewId.PropBuyView, new PropBuyViewModel { propConfigId = configId, mapInfo = _mapInfo }).Forget();

    void OnPropStateChange(PropType type) => ItemOf(type)?.RefreshInUseState();

    void OnCallPocketStart() => SetInteractable(false);

    void OnCallPocketEnd() => SetInteractable(true);

    BattlePropItem? ItemOf(PropType type) => itemList.Find(item => item.propType == type);

    void Slide(bool shown, bool animated)
    {
        (_isShown, itemLayout.Node.IgnoresTouches) = (shown, !shown);
        // A slide still under way is stopped first, or two tweens would pull the row to different
        // places.
        moveTweener?.Kill();
        moveTweener = Tween.Sequence(this)
            .Then(itemLayout.MoveTo(shown ? layoutShowAnchorPos : layoutHideAnchorPos, LAYOUT_ANI_TIME))
            .And(itemLayout.FadeTo(shown ? 1 : 0, LAYOUT_ANI_TIME));
        // Completing the tween at once puts the row at its final place and opacity, so both kinds
        // of slide share one set of targets.
        if (!animated)
            moveTweener.Kill(complete: true);
    }
}
