/*
 * Slides two panels in from the sides to cover the screen, and out again to uncover it. DoShow
 * opens the view, sizes the panels, parks them outside and moves them in; DoHide moves them out
 * and closes the view. Both look the open view up in the UI controller and do nothing if there is
 * none.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The curtain behind which one level gives way to the next.</summary>
public sealed class FastSettlementView : ViewComp
{
    /// <summary>
    /// Shares of the view's width and height. On a view 1000 wide each panel is 510, so the closed
    /// panels overlap by 20 in the middle and leave no gap.
    /// </summary>
    static readonly Vector2 PanelShare = new(0.51f, 1.1f);

    // Each panel is named for the way it moves to close: the right-side image comes in from the left.
    Image rightSideImg = null!;
    Image leftSideImg = null!;

    static FastSettlementView? Current => UIController.Instance.GetView<FastSettlementView>(ViewId.FastSettlementView);

    public static Task OpenView() => UIController.Open(ViewId.FastSettlementView);

    public static async Task DoShow(float aniTime)
    {
        await OpenView();
        if (Current is not { } curtain)
            return;

        curtain.DoInit();
        await curtain.DoHideAni(0);
        await curtain.DoShowAni(aniTime);
    }

    public static async Task DoHide(float aniTime)
    {
        if (Current is not { } curtain)
            return;

        await curtain.DoHideAni(aniTime);
        curtain.Close();
    }

    [Template(nameof(FastSettlementView), "Battle")]
    static SceneObject Build(FastSettlementView view) => Tree.Group(
        "",
        view.leftSideImg = new Image("curtain/right").With(new TouchArea()).Pivoted(Anchor.Left).At(Anchor.Right, 0, 0),
        view.rightSideImg = new Image("curtain/left").With(new TouchArea()).Pivoted(Anchor.Right).At(Anchor.Left, 0, 0)).Stretched();

    /// <summary>
    /// Has to come before the first slide in, because DoShowAni takes the panel's width as the
    /// distance to travel.
    /// </summary>
    void DoInit() => rightSideImg.Node.Size = leftSideImg.Node.Size = Node.Rect.Size * PanelShare;

    Task DoShowAni(float aniTime) => Slide(rightSideImg.Node.Size.X, aniTime);

    Task DoHideAni(float aniTime) => Slide(0, aniTime);

    /// <summary>
    /// Each panel hangs by its inner edge on the side of the view, so 0 puts it just outside and
    /// its own width brings it fully in; the two move with opposite signs.
    /// </summary>
    async Task Slide(float inward, float aniTime)
    {
        // Ends a slide still under way, so that two tweens do not pull at one panel.
        rightSideImg.KillTweens();
        leftSideImg.KillTweens();
        if (aniTime <= 0)
        {
            rightSideImg.At(inward, 0);
            leftSideImg.At(-inward, 0);
            return;
        }

        await Wait.NextFrame(this);
        // Not awaited, since the other panel takes the same time and is awaited below.
        _ = rightSideImg.MoveXTo(inward, aniTime);
        await leftSideImg.MoveXTo(-inward, aniTime);
    }
}
