/*
 * Builds two pooled banners that differ in term, tone and star count. BattleFxPlayer retains them
 * by the public keys. Showing one plays its sweep, whose end raises the animation trigger.
 */
namespace CueSolo.PlayCore.Effects;

/// <summary>The words of praise that sweep across the table when one shot pots several balls.</summary>
static class Applause
{
    public const string AMAZING = "FX_Amazing";
    public const string EXCELLENT = "FX_Excellent";

    const float Sweep = 620;

    [Template(AMAZING, "Battle")]
    static SceneObject BuildAmazing() => Build("Battle_Amazing", Tone.Blue, stars: 2);

    [Template(EXCELLENT, "Battle")]
    static SceneObject BuildExcellent() => Build("Battle_Excellent", Tone.Purple, stars: 3);

    static SceneObject Build(string term, Tone tone, int stars)
    {
        var trigger = new AnimationTrigger(AnimationActionType.Trigger);
        var banner = Tree.Group(
            "Banner",
            Glows.Soft(420, tone.Light).Faded(0.5f),
            Layout.Row(2, Enumerable.Range(0, stars).Select(_ => Icons.Star(62))).At(0, 62),
            Labels.Ribbon(term, tone),
            Glows.Twinkles(440, 170)).Rotated(6);
        // Runs from x = -620 to 0, holds, then leaves to 620: 0.3 + 0.8 + 0.25 = 1.35 seconds. The
        // trigger at the end is what makes BattleFxPlayer hand the banner back to the pool.
        return Tree.Group("", banner).With(trigger).Playing(() => Tween.Sequence(banner)
            .Then(banner.At(-Sweep, 0).MoveXTo(0, 0.3f).Eased(Ease.OutBack))
            .Wait(0.8f)
            .Then(banner.MoveXTo(Sweep, 0.25f).Eased(Ease.InBack))
            .OnComplete(trigger.OnAnimationTrigger));
    }
}
