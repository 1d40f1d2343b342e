/*
 * SetSwitched recolours the knob at once and slides it, and the two words swap colours when the
 * slide completes. A tap only runs the action given to Build; the owner must change its setting
 * and call SetSwitched with the result.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>An on/off switch, whose knob slides under the word that holds.</summary>
public sealed class Switcher : Component
{
    /// <summary>
    /// The knob rests at -45 for off and at 45 for on, the same places as the words.
    /// </summary>
    const float Travel = 45;
    const float AnimTime = 0.15f;

    Label _onTxt = null!;
    Label _offTxt = null!;
    Image _indicator = null!;
    Tween? _tween;

    /// <summary>The state shown; null until one has been set.</summary>
    public bool? Switched { get; private set; }

    public static Switcher Build(Action onClick)
    {
        var switcher = new Switcher();
        return switcher.With(new Image(Shapes.Pill()), new Button(onClick)).Sized(190, 62).Holding(
            switcher._indicator = new Image().Sized(90, 48).At(0, 2),
            switcher._offTxt = Labels.Term("Settings_Off", Theme.Outlined(26), 70).At(-Travel, 1),
            switcher._onTxt = Labels.Term("Settings_On", Theme.Outlined(26), 70).At(Travel, 1));
    }

    public void SetSwitched(bool value, bool animating)
    {
        // Switched starts as null, so the first call gets past this even for false.
        if (value == Switched)
            return;

        Switched = value;
        _tween?.Kill(complete: true);
        _indicator.Sprite = Shapes.Plastic(value ? Tone.Green : Tone.Red, Shapes.Round);
        _tween = _indicator.MoveXTo(value ? Travel : -Travel, AnimTime)
            .OnComplete(() => (_onTxt.Colour, _offTxt.Colour) = value ? (SKColors.White, Theme.Rim) : (Theme.Rim, SKColors.White));
        // Completing the tween at once gives the same end position and word colours without the
        // slide.
        if (!animating)
            _tween.Kill(complete: true);
    }
}
