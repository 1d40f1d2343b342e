/*
 * Plays the three-star settlement with everything started at once: PlayStars returns a completed
 * task and does not hold its caller until the animations end.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The settlement of a normal level.</summary>
public sealed class SettlementView : SettlementViewBase
{
    protected override float ButtonDelay => model.Stars switch
    {
        1 => 2.5f,
        2 => 2,
        _ => 1,
    };

    public override void UpdateChestProgress()
    {
        if (!GameManager.IsMapEditorSceneActive())
            base.UpdateChestProgress();
    }

    protected override Task PlayStars()
    {
        RootAnim.Play(OpeningClip);
        ColourFlowerPs.Shown();
        LightStars();
        // The third star starts at 0.8 seconds and takes 0.3 to pop in, so the crown arrives just
        // as it is done.
        Tween.After(this, 1.1f, () => CrownPs.Active = TargetCrown.Active = IsCrowned);
        return Task.CompletedTask;
    }

    [Template(nameof(SettlementView))]
    static SceneObject Build(SettlementView view) => view.BuildScreen("Battle_Cleared", Tone.Red, stars: 3);
}
