/*
 * Keeps a label in step with a number that each subclass reads. OnStart runs UIInit, which draws
 * the first value without animation, then has the subclass register its events and binds them.
 * From then on an event passes through OnCountChange and RefreshUI to DoRefresh, which sets the
 * text or counts towards it, until OnDestroy unbinds.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>A counter of something the player owns: it follows the bus, and counts up or down to each new value.</summary>
public abstract class ResUI : CommonButton, IClickHandler
{
    const float ANI_MIN_TIME = 0.1f;
    const float ANI_MAX_TIME = 1;
    const int NothingShown = -1;

    public Label countText = null!;
    public bool doAniDefaultSetting = true;
    public Ease refreshAniEase = Ease.OutSine;

    /// <summary>Whether flying rewards aim at this counter.</summary>
    public bool isMainUI;

    public bool showChangeTips;
    public bool showCustomValue;
    public bool showMaxCount;
    public int maxCount;
    public bool eventEnable = true;

    Tween? _aniTweener;

    public event Action? onClick;

    /// <summary>
    /// The newest target, not the figure on screen: a count that starts while another is running
    /// begins at the earlier target.
    /// </summary>
    public int lastCount { get; private set; } = NothingShown;

    protected EventBinder Event { get; } = new();

    /// <summary>
    /// A tenth of a second for each unit, held between 0.1 and 1 second: 10 to 13 takes 0.3, and a
    /// change of ten or more takes 1. The cast to long keeps the difference of two distant ints
    /// from overflowing.
    /// </summary>
    public static float GetRefreshAniTime(int cur, int last) => Math.Clamp(0.1f * Math.Abs((long)cur - last), ANI_MIN_TIME, ANI_MAX_TIME);

    public Vector2 GetIconPos() => countText.Node.WorldPosition;

    public void OnClick(PointerEvent pointer) => onClick?.Invoke();

    public abstract void RefreshUI(bool doAni);

    public void DoRefresh(int count, bool doAni)
    {
        // A repeated event with the same value leaves a running count undisturbed.
        if (count == lastCount)
            return;

        if (doAni)
        {
            RefreshCountToTarget(lastCount, count);
        }
        else
        {
            StopRefreshAni();
            Show(count);
        }

        // The first value replaces the -1 of NothingShown, which is no change to tell the player
        // about.
        if (showChangeTips && lastCount != NothingShown)
            ShowNumChangeTips(count - lastCount);
        lastCount = count;
    }

    public void RefreshCountToTarget(int start, int target, float aniTime = -1, Action? onComplete = null)
    {
        // A negative time, the default, asks for one worked out from the distance.
        if (aniTime < 0)
            aniTime = GetRefreshAniTime(target, start);

        StopRefreshAni();
        // Interpolated as double, since float cannot hold every int above 16,777,216; at the end
        // the text is exactly the target.
        _aniTweener = Tween.Value(this, 0, 1, aniTime, t => Show((int)Math.Round(double.Lerp(start, target, t))))
            .Eased(refreshAniEase)
            .OnComplete(onComplete);
        DoExtraAni(aniTime * 1.5f);
    }

    public void StopRefreshAni() => _aniTweener?.Kill();

    public void ShowNumChangeTips(int dis) => GameTipsManager.INSTANCE.ShowNumTips(dis, GetIconPos() + new Vector2(0.3f, 0), countText);

    protected override void OnStart() => UIInit();

    protected override void OnDestroy()
    {
        onClick = null;
        RemoveEvent();
    }

    protected virtual void UIInit()
    {
        // A label set by the builder wins; otherwise the one on the same object is used.
        countText ??= Node.Get<Label>()!;
        RefreshUI(false);
        AddEvent();
        Event.Bind();
    }

    /// <summary>Registers on <see cref="Event"/> what makes the counter refresh.</summary>
    protected abstract void AddEvent();

    protected virtual void RemoveEvent() => Event.UnBind();

    protected virtual void OnCountChange()
    {
        // While this is off an event is dropped, not queued; the label catches up at the next
        // refresh.
        if (eventEnable)
            RefreshUI(doAniDefaultSetting);
    }

    protected virtual void DoExtraAni(float aniTime)
    {
    }

    void Show(int count) =>
        countText.Text = showMaxCount ? FormattableString.Invariant($"{count}/{maxCount}") : FormattableString.Invariant($"{count}");
}
