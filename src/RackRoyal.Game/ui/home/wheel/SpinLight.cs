namespace RackRoyal.Game.UI.Home;

/// <summary>A group of bulbs on a wheel's rim, which light up one after the other, over and over.</summary>
public sealed class SpinLight : Component
{
    const int Bulbs = 4;
    const float DegreesApart = 15;
    const float Dim = 0.35f;

    public static SpinLight Build(float radius) => new SpinLight().Holding(Enumerable.Range(0, Bulbs).Select(bulb =>
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bulb * DegreesApart));
        return Icons.Of("wheel/bulb", 40).At(radius * sin, radius * cos);
    }));

    protected override void OnEnable() => StartRoutine(PlayLightAnim());

    IEnumerable<Resume> PlayLightAnim()
    {
        while (true)
        {
            foreach (var bulb in Node.Children)
                bulb.Opacity = Dim;
            foreach (var bulb in Node.Children)
            {
                bulb.Opacity = 1;
                yield return Resume.AfterSeconds(0.3);
            }
        }
    }
}
