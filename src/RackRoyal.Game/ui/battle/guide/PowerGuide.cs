/*
 * Demonstrates the pull on the real power slider: a hand swings, arrows light up in turn, and the
 * slider's own value is swept upwards. The tween and both routines loop without end, so
 * HidePowerSliderAnim has to stop each kind. The rail that carries hand and arrows is moved to the
 * top of the slider's fill in OnLateUpdate, and so follows the swept value.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>Shows how the power slider is pulled, until the player pulls it.</summary>
public sealed class PowerGuide : Component
{
    const int SliderSteps = 10;

    public PowerSlider Slider = null!;
    public SceneObject GuideTextGo = null!;
    public SceneObject GuideImageTrans = null!;
    public SceneObject DropDownGo = null!;
    /// <summary>
    /// Stays true after the hint is hidden; GuideBattlePanel needs it to allow the controls at
    /// RoundStart.
    /// </summary>
    public bool AnimPlayed;

    /// <summary>Lies along the slider, turned so that its X axis points up.</summary>
    SceneObject _rail = null!;

    public static PowerGuide Build(PowerSlider slider)
    {
        var guide = new PowerGuide { Slider = slider };
        // The arrows lie at -290, -330, -370 and -410 along the rail, each lower than the one
        // before. Their turn of -90 cancels the rail's 90.
        var arrows = Enumerable.Range(0, 4).Select(place => Icons.Kit("chevron", 52).Rotated(-90).At(-290 - (place * 40), 0));
        guide._rail = Tree.Group(
            "Rail",
            guide.DropDownGo = Tree.Group("Arrows", arrows),
            guide.GuideImageTrans = GuideHand.Picture(84).Rotated(-90).Node).Rotated(90);
        return guide.Stretched().Holding(guide.GuideTextGo = GuideBattlePanel.Hint("Guide_Power"), guide._rail).Hidden();
    }

    public void ShowPowerSliderAnim()
    {
        AnimPlayed = Node.Active = GuideTextGo.Active = GuideImageTrans.Active = true;
        GuideImageTrans.MoveXTo(-200, 0.7f).Eased(Ease.Linear).Looped(-1, LoopKind.Yoyo);
        StartRoutine(DoPowerSliderAnim());
        StartRoutine(DropDownAnim());
    }

    public void HidePowerSliderAnim()
    {
        StopRoutines();
        GuideImageTrans.KillTweens();
        this.Hidden();
    }

    protected override void OnLateUpdate() => _rail.WorldPosition = Slider.fillRtf.ToWorld(Slider.fillRtf.Rect.PointAt(Anchor.Top));

    IEnumerable<Resume> DoPowerSliderAnim()
    {
        for (var i = 0; ; i = (i + 1) % SliderSteps)
        {
            // Climbs by 0.08 every quarter second, from 0 to 0.72, and then starts again at 0.
            Slider.UpdateValue(0.8f * i / SliderSteps, false);
            yield return Resume.AfterSeconds(0.25);
        }
    }

    IEnumerable<Resume> DropDownAnim()
    {
        while (true)
        {
            foreach (var arrow in DropDownGo.Children)
            {
                arrow.Shown();
                yield return Resume.AfterSeconds(0.32);
            }

            // The first arrow stays lit, so the row is not empty during the pause between two
            // rounds.
            foreach (var arrow in DropDownGo.Children.Skip(1))
                arrow.Hidden();
            yield return Resume.AfterSeconds(0.26);
        }
    }
}
