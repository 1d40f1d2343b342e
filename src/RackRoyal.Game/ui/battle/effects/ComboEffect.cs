/*
 * Plays one combo pop-up. PlayComboFx clears the banners of other combos, writes the count, picks
 * particles and sound by it, and starts the animator's clip. Build puts together the banner and
 * that clip, which ends by calling the AnimationTrigger on the same object, so that its action can
 * signal the end.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The combo counter that pops up over the table, grander and higher in pitch as the count grows.</summary>
public sealed class ComboEffect : Component
{
    const string Clip = "ComboFx";

    /// <summary>By count; the first combo that is shown is 2.</summary>
    static readonly string[] audioClips =
        [.. ((int[])[1, 1, 1, 2, 3, 4, 5, 6]).Select(pitch => FormattableString.Invariant($"Audio_Combo_{pitch}"))];

    Animator animator = null!;
    SceneObject _banner = null!;
    Label label = null!;
    ParticleEmitter confetti = null!;
    ParticleEmitter spark = null!;

    public void PlayComboFx(int count)
    {
        // Balls can drop in quick succession, and two counts in one place cannot be read.
        foreach (var combo in Stage.FindAll<ComboEffect>())
            combo._banner.Hidden();
        // The loop above hides this effect's own banner too if it is on the stage, so showing it
        // has to come after.
        _banner.Shown();
        label.Text = FormattableString.Invariant($"{count}");
        // Hidden first, so that showing is a real change even if the last run left the emitter
        // visible. Sparks join from a count of 3, confetti from 4.
        spark.Hidden().Shown(count > 2);
        confetti.Hidden().Shown(count > 3);
        // The count is the index, clamped to the list: 2 plays pitch 1, 3 plays pitch 2, and 7 or
        // more plays pitch 6.
        AudioManager.PlayAudio(audioClips[Math.Clamp(count, 0, audioClips.Length - 1)]).Forget();
        Node.Active = true;
        Node.WorldPosition = CameraManager.TableToUi(Vector2.Zero);
        animator.Play(Clip);
    }

    [Template("FX_Combo", "Battle")]
    static SceneObject Build(ComboEffect combo)
    {
        var trigger = new AnimationTrigger(AnimationActionType.Trigger);
        var banner = combo._banner = Tree.Group(
            "Banner",
            Glows.Soft(300).Faded(0.55f),
            Layout.Row(
                12,
                Labels.Term("Combo", Theme.On(Tone.Orange, 58), 240),
                Labels.Text("×", new TextStyle(52, Theme.Gold, Tone.Orange.Lip)),
                combo.label = Labels.Text("", new TextStyle(92, Theme.Gold, Tone.Orange.Lip)))).Rotated(6);
        // The clip is a function, so each play builds a new sequence and first resets the banner,
        // which the last run left raised and transparent. It grows for 0.28 seconds, holds for
        // 0.65, rises and fades for 0.3 and waits 0.5, so the trigger is called after 1.73
        // seconds.
        combo.animator = new Animator
        {
            [Clip] = () => Tween.Sequence(banner)
                .Then(banner.Scaled(0.2f).Faded(1).At(0, 0).ScaleTo(1, 0.28f).Eased(Ease.OutBack))
                .Wait(0.65f)
                .Then(banner.MoveYTo(70, 0.3f).Eased(Ease.InQuad)).And(banner.FadeTo(0, 0.3f))
                .Wait(0.5f)
                .OnComplete(trigger.OnAnimationTrigger),
        };
        var stage = Tree.Group("Stage", combo.spark = Glows.Sparks(22, 200).Hidden(), combo.confetti = Glows.Confetti(36).Hidden(), banner);
        return Tree.Group("", stage.At(0, 250)).With(combo.animator, trigger);
    }
}
