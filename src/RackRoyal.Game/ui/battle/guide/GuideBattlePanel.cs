/*
 * Lays out the tutorial's table screen and switches its shot controls on and off as battle events
 * arrive. Opening it attaches a GuideProcessor, which works directly on this panel's public
 * controls. The controls start disabled and are offered when the pocket call ends. After that, a
 * state change other than Start leaves them on only at RoundStart, and only once the power hint
 * has played. Skipping and winning both lead to the same end pop-up.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The tutorial's screen. Its controls stay away until the aim is right.</summary>
public sealed class GuideBattlePanel : ViewComp
{
    public PowerSlider powerSlider = null!;
    public DegreeRotate degreeRotate = null!;
    public PowerGuide powerGuide = null!;
    public Button spinButton = null!;
    public SceneObject fingerTrans = null!;
    public Button skipButton = null!;

    SceneObject _aimHint = null!;
    GuideProcessor _guideProcessor = null!;

    public void UIInteractable(bool on)
    {
        // Spin stays off whatever the argument says; only the slider and the rotation follow it.
        spinButton.Interactable = false;
        ShotControls.Offer(powerSlider, degreeRotate, on);
    }

    public void OnSkipGuideButtonClick() => OpenEnd();

    /// <summary>A line of advice across the top of the table.</summary>
    internal static SceneObject Hint(string term) =>
        new Image(Shapes.Pill(30)).Sized(520, 96).At(Anchor.TopLeft, 286, -64).Holding(Labels.Paragraph(term, Theme.Outlined(28), 480))
            .Node;

    protected override void OnOpen()
    {
        Event.Register<BattleState>(BusEventConstant.BattleStateChange, OnEnterBattleState);
        Event.Register(BusEventConstant.BattleNormalWin, OpenEnd);
        Event.Register(BusEventConstant.BattleCallPocketEnd, OnCallPocketEnd);

        _guideProcessor = Node.Attach(new GuideProcessor());
        // Init starts the guide at once and reaches back into this panel, so the fields that Build
        // fills must be set by now. The battle must be a BattleGuide, or the cast throws.
        _guideProcessor.Init((BattleGuide)((GuideBattlePanelModel)ViewModel!).battle, this);
        skipButton.Shown();
        if (DataBase.System.IsOperateAreaInLeft)
            powerSlider.SetOperateAreaInLeft();
        UIInteractable(false);
    }

    [Template(nameof(GuideBattlePanel))]
    static SceneObject Build(GuideBattlePanel panel) => Tree.Group(
        "",
        panel._aimHint = Hint("Guide_Aim"),
        panel.powerSlider = PowerSlider.Build(),
        panel.degreeRotate = DegreeRotate.Build(),
        panel.spinButton = SpinButton.Build(static () => { }),
        panel.fingerTrans = GuideHand.Picture(130).At(-20, 300).Node,
        panel.powerGuide = PowerGuide.Build(panel.powerSlider),
        panel.skipButton = Buttons.Captioned(Tone.Blue, "Guide_Skip", panel.OnSkipGuideButtonClick, 160, 70).At(Anchor.TopRight, -102, -62))
        .Stretched();

    void OnEnterBattleState(BattleState state)
    {
        // Start is ignored and leaves the controls as they are. A RoundStart that comes before the
        // power hint still switches them off.
        if (state != BattleState.Start)
            UIInteractable(powerGuide.AnimPlayed && state == BattleState.RoundStart);
    }

    void OnCallPocketEnd()
    {
        _aimHint.Hidden();
        UIInteractable(true);
    }

    void OpenEnd() => UIController.Open(ViewId.GuideEndPopView, new GuideEndViewModel { guideProcessor = _guideProcessor }).Forget();
}
