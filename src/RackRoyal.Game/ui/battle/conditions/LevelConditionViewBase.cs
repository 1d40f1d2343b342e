/*
 * Decides whether a level's condition card is needed and runs its stay on screen.
 * OpenConditionView calls the callback at once if nothing is new; otherwise, for a normal, boss or
 * reward level, it opens the matching view with the callback in its model. A subclass builds its
 * tree with Card and calls Present on opening, which fills the card before playing it. Hide,
 * reached by a tap or at the end of the wait, slides the card away and closes it, and OnClose then
 * invokes the callback.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>A card with a level's conditions, which slides in, stays a moment and slides out by itself.</summary>
public abstract class LevelConditionViewBase : ViewComp
{
    public SceneObject bgRect = null!;
    public Layout conditionItemLayout = null!;
    public ExtendLinePropLayout? propLayout;
    public bool clickToHideEnable = true;

    Tween? aniQueue;
    /// <summary>
    /// This turns true only when the slide-in has ended, so earlier taps do nothing, and Hide
    /// clears it so that a second tap cannot start another slide.
    /// </summary>
    bool canClickToHide;
    Vector2 startPos;
    Vector2 hidePos;
    float hideTime;

    protected LevelConditionViewModel? model { get; private set; }

    /// <summary>Shows the conditions unless the player has seen them all before; pockets to call are always announced.</summary>
    public static void OpenConditionView(MapInfo currentMapInfo, Action onViewClose)
    {
        var conditions = DynamicLevelUtil.GetLevelPassCondition(currentMapInfo);
        if (!conditions.Contains(LevelPassType.CallPocket))
        {
            // The shortened list is also what gets recorded below: AllBall with Ball8 is checked
            // and stored as AllBall alone, whereas a list with CallPocket stays whole.
            conditions.RemoveAll(type => type is LevelPassType.Ball8 or LevelPassType.BreakUp);
            if (DataBase.Battle.CheckHadShowCondition(conditions))
            {
                Log.Debug("条件弹窗不展示");
                onViewClose();
                return;
            }
        }

        DataBase.Battle.AddHadShowCondition(conditions);
        switch (currentMapInfo.type)
        {
            case BattleType.Normal:
                Open<NormalLevelConditionViewModel>(ViewId.NormalLevelConditionView);
                break;
            case BattleType.Boss:
                Open<BossLevelConditionViewModel>(ViewId.BossLevelConditionView);
                break;
            case BattleType.Reward:
                Open<RewardLevelConditionViewModel>(ViewId.RewardLevelConditionView);
                break;
        }

        void Open<TModel>(ViewId view)
            where TModel : LevelConditionViewModel, new() =>
            UIController.Open(view, new TModel { mapInfo = currentMapInfo, onViewClose = onViewClose }).Forget();
    }

    public static async Task<LevelConditionGoalItem?> GetGoalItem() =>
        (await AssetLibrary.InstantiateAsync(LevelConditionGoalItem.Key))?.Get<LevelConditionGoalItem>();

    public void OnBgClick()
    {
        if (clickToHideEnable && canClickToHide)
            Hide();
    }

    public void Hide()
    {
        canClickToHide = false;
        // A tap can come during the wait, and the sequence would otherwise call Hide a second
        // time.
        aniQueue?.Kill();
        GetHideTweener();
    }

    /// <summary>
    /// The rows stay invisible at zero scale until PlayShowAni restores them, after they have been
    /// filled.
    /// </summary>
    protected override void OnInit() => conditionItemLayout.Scaled(0);

    protected override void OnClose() => model?.onViewClose?.Invoke();

    /// <summary>Fills the card and plays it, or closes at once if the model is not a <typeparamref name="TModel"/>.</summary>
    protected async Task Present<TModel>()
        where TModel : LevelConditionViewModel
    {
        model = ViewModel as TModel;
        if (model is null)
        {
            // The model is null here, so OnClose has no callback to invoke.
            Close();
            return;
        }

        await ConditionInit(model);
        // The card takes half a second to enter, waits two and takes half a second to leave, about
        // three in all unless a tap cuts the wait short.
        PlayShowAni(2, 0.5f, 0.5f);
    }

    protected virtual async Task ConditionInit(LevelConditionViewModel shown)
    {
        propLayout?.Init(shown.mapInfo);
        // The view's own position is where the card comes to rest; the panel itself starts 1000
        // units to the left, as set in Card.
        startPos = Node.WorldPosition;
        foreach (var type in DynamicLevelUtil.GetLevelPassCondition(shown.mapInfo))
        {
            // These conditions get no row of their own on this card, even when CallPocket is what
            // caused it to open.
            if (type is LevelPassType.Ball8 or LevelPassType.BreakUp or LevelPassType.CallPocket)
                continue;

            var row = await AssetLibrary.InstantiateAsync(LevelConditionHelper.GetConditionAddress(type), conditionItemLayout);
            // Each row is awaited before the next is made, which keeps them in the order of the
            // conditions.
            await (row?.Get<LevelConditionItem>() ?? throw new InvalidOperationException($"{type} has no row.")).Init(type, shown.mapInfo);
        }
    }

    protected SceneObject Card(string title, Tone tone, IEnumerable<INode> rows, ExtendLinePropLayout? offer)
    {
        var panel = Dialog.Panel(Labels.Ribbon(title, tone), null, conditionItemLayout = Layout.Column(16, rows), propLayout = offer);
        return Tree.Group("", Dialog.Backdrop(OnBgClick, 0.5f), bgRect = panel.At(-1000, 0).Node).Stretched();
    }

    void PlayShowAni(float showTime, float appearTime, float hideSeconds)
    {
        conditionItemLayout.Scaled(1);
        (hideTime, hidePos) = (hideSeconds, startPos with { X = Screen.Size.X * 0.01f });
        var show = Tween.Sequence(this).Then(bgRect.MoveWorldTo(startPos, appearTime).Eased(Ease.OutSine))
            .Call(() => canClickToHide = true);
        // A showTime of zero or less leaves the card standing until the player taps it.
        aniQueue = showTime > 0 ? show.Wait(showTime).Call(Hide) : show;
    }

    Tween GetHideTweener() => bgRect.MoveWorldTo(hidePos, hideTime).Eased(Ease.OutSine).OnComplete(Close);
}
