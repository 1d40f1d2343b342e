/*
 * Runs a pop-up holding a free and a gold wheel, of which the front one is tracked in currentRoot.
 * Opening it sets up the milestones, then wires both wheels' events: a spin's start and success
 * redraw the remaining count and the bar, and a collected prize leads through CheckRefreshSpin to
 * RotateCard, which flips to whichever wheel the next spin needs. Closing is refused while either
 * wheel has a prize uncollected.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The lucky wheel: a few spins a day, some of them on the gold wheel, with bonuses for the number spun.</summary>
public sealed partial class SpinPopView : ViewComp
{
    const float SwapSeconds = 1.5f;
    const float OffStage = 800;

    public SpinRoot FreeRoot = null!;
    public SpinRoot GoldRoot = null!;
    public SceneObject rotateRoot = null!;
    public Label remainCountText = null!;
    public List<SpinExtraRewardItem> rewardItemList = [];
    public Slider extraRewardSlider = null!;
    public SceneObject freeTitle = null!;
    public SceneObject goldTitle = null!;

    SpinRoot currentRoot = null!;

    static DefaultConfigModel Tuning => Config.GetDefConfModel();

    bool InFlow => FreeRoot.InFlow || GoldRoot.InFlow;

    public void OnBtnClose()
    {
        if (!InFlow)
            Close();
    }

    public void Refresh()
    {
        var remain = DataBase.Common.GetLuckyWheelRemainCount();
        remainCountText.SetParameter("value", remain);

        // Each milestone has an equal stretch of the bar, however many spins it takes.
        var (used, previous, stretches) = (Tuning.LuckyWheelDailyCount - remain, 0, 0f);
        // With milestones at 2, 5 and 10 and 3 spins used, the stretches are 1, (3 - 2) / (5 - 2)
        // and 0, so the bar stands at 1.33 / 3, or 44%.
        foreach (var milestone in rewardItemList.Where(item => item.Node.Active))
        {
            var isReached = used >= milestone.adCount;
            milestone.SetFinishedState(isReached);
            stretches += isReached ? 1 : used > previous ? (float)(used - previous) / (milestone.adCount - previous) : 0;
            previous = milestone.adCount;
        }

        // Hidden milestones still count in the divisor, because the markers stand at fixed
        // fractions of the bar.
        extraRewardSlider.Value = stretches / rewardItemList.Count * extraRewardSlider.MaxValue;
    }

    /// <summary>Turns the other wheel to the front, if it is the one wanted.</summary>
    public async Task RotateCard(bool isGold, float aniTime)
    {
        var (leaving, wanted) = (currentRoot, isGold ? GoldRoot : FreeRoot);
        if (wanted == leaving)
            return;

        // Set before the first await, so that a call made during the flip compares with the wheel
        // being turned to.
        currentRoot = wanted;
        SlideTitles(isGold, 0.65f * aniTime);
        leaving.SpinPointer.Hidden();
        wanted.SpinPointer.Hidden();
        await rotateRoot.FlipTo(90, aniTime / 2);
        // At 90 degrees the wheels are edge-on, which hides the exchange.
        leaving.Hidden();
        wanted.Shown();
        await rotateRoot.FlipTo(0, aniTime / 2);
        wanted.SpinPointer.Shown();
    }

    protected override void OnOpen()
    {
        currentRoot = FreeRoot;
        // Must come before Refresh, which reads each milestone's adCount and whether it is shown.
        UIInit();
        foreach (var wheel in new[] { FreeRoot, GoldRoot })
        {
            wheel.Init(isFree: wheel == FreeRoot);
            wheel.ON_SPIN_START += Refresh;
            wheel.ON_SPIN_SUCCESS += Refresh;
            wheel.ON_COLLECT_REWARD += () => CheckRefreshSpin().Forget();
        }

        Event.Register(BusEventConstant.ON_DAY_CHANGE, Refresh);
        Refresh();
    }

    void UIInit()
    {
        foreach (var (step, milestone) in rewardItemList.Index())
        {
            if (step < Math.Min(Tuning.LuckyWheelRewardList.Count, Tuning.LuckyWheelAdList.Count))
                milestone.Init(step, Tuning.LuckyWheelRewardList[step], Tuning.LuckyWheelAdList[step]);
            else
                milestone.Hidden();
        }
    }

    void SlideTitles(bool isGold, float seconds)
    {
        var (leaving, coming) = isGold ? (freeTitle, goldTitle) : (goldTitle, freeTitle);
        // Once out on the right, the title jumps back to the left, where its next entrance begins.
        leaving.MoveXTo(OffStage, seconds).OnComplete(() => leaving.At(-OffStage, leaving.Position.Y));
        coming.MoveXTo(0, seconds);
    }

    async Task CheckRefreshSpin()
    {
        // The collecting wheel has already cleared its own flag, so this holds back only for the
        // other one.
        if (InFlow)
            return;

        BlockInput(true);
        try
        {
            await RotateCard(DataBase.Common.CheckNextLuckyWheelIsGold(), SwapSeconds);
        }
        finally
        {
            BlockInput(false);
        }
    }

    // Pop-ups take touches even while the rest is blocked, so this one has to refuse them itself.
    void BlockInput(bool block)
    {
        CameraManager.Instance.BlockInput(block);
        Node.IgnoresTouches = block;
    }
}
