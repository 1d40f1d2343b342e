namespace RackRoyal.Workbench.Sounds;

/// <summary>Struck bodies, each a sum of dying vibrations, and the band made of them. Pitches are in hertz.</summary>
static class Instruments
{
    /// <summary>Above this, a ring is no longer heard as part of the tone but as a whistle, shrill on a small speaker.</summary>
    const double Brightest = 12000;

    /// <summary>A body's ring: its modes, each with a frequency, a strength and the seconds it takes to die.</summary>
    public static Signal Body(params (double Hertz, double Gain, double Seconds)[] modes)
    {
        var ring = new Signal();
        foreach (var (hertz, gain, seconds) in modes.Where(mode => mode.Hertz < Brightest))
            ring.Add(Signal.Of(seconds * 1.3, t => Math.Sin(Math.Tau * hertz * t) * Envelope.Decay(t, seconds)), gain);
        return ring;
    }

    public static Signal Marimba(double pitch) => Struck(0.002, (pitch, 1, 0.6), (pitch * 4, 0.28, 0.14), (pitch * 9.9, 0.06, 0.04));

    public static Signal Chime(double pitch) =>
        Struck(0.0015, (pitch, 1, 1.3), (pitch * 2, 0.22, 0.7), (pitch * 3.01, 0.1, 0.35), (pitch * 5.4, 0.05, 0.12));

    public static Signal Harp(double pitch) =>
        Struck(0.003, [.. Enumerable.Range(1, 6).Select(n => (pitch * n, 1 / Math.Pow(n, 1.6), 1.4 / n))]);

    public static Signal Coin(double pitch) =>
        Struck(0.0007, (pitch, 1, 0.22), (pitch * 1.012, 0.5, 0.25), (pitch * 1.73, 0.55, 0.15), (pitch * 2.33, 0.3, 0.09));

    public static Signal Woodblock(double pitch) =>
        Struck(0.0004, (pitch, 1, 0.04), (pitch * 1.58, 0.45, 0.025), (pitch * 2.7, 0.2, 0.012));

    public static Signal Vibraphone(double pitch) =>
        Struck(0.005, (pitch, 1, 3.4), (pitch * 4, 0.12, 0.8), (pitch * 10, 0.015, 0.15))
            .Shaped(t => 0.85 + (0.15 * Math.Cos(Math.Tau * 4.2 * t)));

    public static Signal Bass(double pitch, double seconds) =>
        Struck(0.012, (pitch, 1, 4), (pitch * 2, 0.55, 2.2), (pitch * 3, 0.25, 1.1), (pitch * 4, 0.1, 0.5)).Lasting(seconds, 0.12);

    /// <summary>An electric piano, whose tone is bright at the strike and mellows as it is held.</summary>
    public static Signal Keys(double pitch, double seconds) => Signal.Of(seconds, t =>
    {
        var phase = Math.Tau * pitch * t;
        var brightness = 0.35 + (0.9 * Envelope.Decay(t, 1.6));
        return Math.Sin(phase + (brightness * Math.Sin(phase))) * Envelope.Rise(t, 0.006) * Envelope.Decay(t, 6);
    }).Lasting(seconds, 0.2);

    /// <summary>A soft horn section: two players a shade apart, whose upper harmonics come in late.</summary>
    public static Signal Horns(double pitch, double seconds) => Signal.Of(seconds, t => Enumerable.Range(1, 7).Sum(n =>
        (Math.Sin(Math.Tau * n * pitch * 0.998 * t) + (0.6 * Math.Sin((Math.Tau * n * pitch * 1.002 * t) + n)))
        * Envelope.Rise(t, 0.012 + (0.008 * n)) * Envelope.Decay(t, 8.0 / n) / (1.6 * Math.Pow(n, 1.2)))).Lasting(seconds, seconds * 0.45);

    /// <summary>A round tone that slides from one pitch to another.</summary>
    public static Signal Glide(double from, double to, double seconds)
    {
        var phase = 0.0;
        return Signal.Of(seconds, t =>
        {
            phase += Math.Tau * double.Lerp(from, to, Envelope.Rise(t, seconds * 0.7)) / Signal.Rate;
            return (Math.Sin(phase) + (0.2 * Math.Sin(2 * phase))) * Envelope.Swell(t, seconds * 0.08, seconds);
        });
    }

    static Signal Struck(double attack, params (double Hertz, double Gain, double Seconds)[] modes) =>
        Body(modes).Shaped(t => Envelope.Rise(t, attack));
}
