/*
 * Builds tweens whose callbacks write each interpolated value straight into a widget.
 */
namespace CueSolo.Utils;

/// <summary>Tweens of what a widget shows.</summary>
public static class TweenerUtil
{
    /// <summary>
    /// Runs from 0 to 1 and interpolates in double, since a float holds integers exactly only up to
    /// 16,777,216.
    /// </summary>
    public static Tween NumTextTweener(Label text, int start, int end, float duration) =>
        Tween.Value(text, 0, 1, duration, t => text.Text = StringUtil.FormatNumber((int)Math.Round(double.Lerp(start, end, t))));

    public static Tween NumImageFillTweener(Image img, float start, float end, float duration) =>
        Tween.Value(img, start, end, duration, amount => img.FillAmount = amount);
}
