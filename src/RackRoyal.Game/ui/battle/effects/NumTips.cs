/*
 * Writes a number into a label of one of two styles, then moves it in a single sequence that ends
 * by destroying the object.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>A floating number that jumps or rises, and then removes itself.</summary>
public sealed class NumTips : Component
{
    Label text = null!;

    /// <summary>
    /// Only a positive number gets the plus, as a negative one brings its own sign: with the prefix
    /// on, 5 gives +5, 0 gives 0 and -5 gives -5.
    /// </summary>
    public void Init(int num, bool needPrefix) => text.Text = FormattableString.Invariant($"{(num > 0 && needPrefix ? "+" : "")}{num}");

    public void ChangeMainColor(SKColor color) => text.Style = text.Style with { Colour = color };

    public void PlayJumpAni(Vector2 targetPos, float aniTime, float delayRemove, float power) =>
        Tween.Sequence(this).Then(this.JumpTo(targetPos, power, aniTime)).Wait(delayRemove).Call(Remove);

    /// <summary>
    /// A jump with no power has no arc, which leaves a straight move.
    /// </summary>
    public void PlayMoveAni(Vector2 targetPos, float aniTime, float delayRemove) => PlayJumpAni(targetPos, aniTime, delayRemove, 0);

    public new void Remove() => Node.Destroy();

    [Template("NumTips", "Battle"), Template("EnergyNumTips")]
    static Label Build(NumTips tip) => tip.text = Labels.Text("", Theme.Outlined(30));

    [Template("CoinNumTips", "Battle")]
    static Label BuildGolden(NumTips tip) => tip.text = Labels.Text("", Theme.Golden(38));
}
