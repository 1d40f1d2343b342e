/*
 * Shows one banner for each message: ShowTip makes it visible, sets the text and plays a clip that
 * pops it in, holds it, fades it and hides it, 1.75 seconds in all.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>A line of text that pops up over the table and fades away.</summary>
public sealed class BattleTip : Component
{
    const string Clip = "BattleTipAnimation";

    public Label label = null!;
    public Animator animator = null!;

    public void ShowTip(string text)
    {
        this.Shown().label.Text = text;
        animator.Play(Clip);
    }

    [Template(nameof(BattleTip))]
    static Image Build(BattleTip tip)
    {
        var banner = Pills.Blank(520, 76).Holding(tip.label = Labels.Text("", Theme.Golden(36), 470)).Hidden();
        // The clip starts by restoring full opacity, because the fade of the run before leaves the
        // banner at 0.
        return banner.With(tip.animator = new Animator
        {
            [Clip] = () => Tween.Sequence(banner)
                .Then(banner.Faded(1).Scaled(0.5f).ScaleTo(1, 0.25f).Eased(Ease.OutBack))
                .Wait(1.2f)
                .Then(banner.FadeTo(0, 0.3f))
                .OnComplete(() => banner.Hidden()),
        });
    }
}
