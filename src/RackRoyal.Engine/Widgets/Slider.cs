namespace RackRoyal.Engine.Widgets;

/// <summary>Shows a value between 0 and a maximum by how far an image is filled.</summary>
public sealed class Slider(Image fill) : Component
{
    public float MaxValue { get; set; } = 1;

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, MaxValue);
            fill.FillAmount = MaxValue > 0 ? field / MaxValue : 0;
        }
    }

    public Tween SlideTo(float value, float seconds) =>
        Tween.From(this, seconds, () => Value, (from, t) => Value = float.Lerp(from, value, t));
}
