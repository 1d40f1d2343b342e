namespace RackRoyal.Game.UI.Battle;

/// <summary>The settlement of a boss level, which takes its time over five stars and the crown.</summary>
public sealed class BossSettlementView : SettlementViewBase
{
    protected override float ButtonDelay => 1;

    protected override async Task PlayStars()
    {
        await Wait.Seconds(1, this);
        ColourFlowerPs.Shown();
        LightStars();
        CrownPs.Shown(IsCrowned);
        await Wait.Seconds(1.5, this);
        if (!IsCrowned)
            return;

        TargetCrown.Shown();
        await Wait.Seconds(0.5, this);
    }

    [Template(nameof(BossSettlementView))]
    static SceneObject Build(BossSettlementView view) => view.BuildScreen("Settlement_BossBeaten", Tone.Purple, stars: 5);
}
