namespace RackRoyal.Workbench.Sounds;

/// <summary>Curves of level over time.</summary>
static class Envelope
{
    /// <summary>Climbs smoothly from 0 to 1 in <paramref name="seconds"/>, and stays there.</summary>
    public static double Rise(double t, double seconds) => 0.5 - (0.5 * Math.Cos(Math.PI * Math.Clamp(t / seconds, 0, 1)));

    /// <summary>Falls from 1 by 60 dB in <paramref name="seconds"/>.</summary>
    public static double Decay(double t, double seconds) => Math.Pow(1e-3, t / seconds);

    /// <summary>Climbs to 1 at <paramref name="crest"/> and is back at 0 at <paramref name="end"/>.</summary>
    public static double Swell(double t, double crest, double end) => Rise(t, crest) * Rise(end - t, end - crest);
}
