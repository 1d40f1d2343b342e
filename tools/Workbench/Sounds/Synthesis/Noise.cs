namespace RackRoyal.Workbench.Sounds;

/// <summary>Coloured noise, the same on every run.</summary>
static class Noise
{
    /// <summary>Noise in a band whose centre, in hertz, moves with the time; a higher <paramref name="q"/> is narrower.</summary>
    public static Signal Band(double seconds, Func<double, double> centre, double q, int seed = 0)
    {
        var random = new Random(seed);
        var (band, low) = (0.0, 0.0);
        return Signal.Of(seconds, t =>
        {
            // A state-variable filter with trapezoidal integrators, which stays stable while it is swept.
            var g = Math.Tan(Math.PI * centre(t) / Signal.Rate);
            var output = (band + (g * ((random.NextDouble() * 2) - 1 - low))) / (1 + (g * (g + (1 / q))));
            (band, low) = ((2 * output) - band, low + (2 * g * output));
            return output;
        }).WithPeak(1);
    }

    /// <summary>A short scuff around one frequency.</summary>
    public static Signal Burst(double seconds, double hertz, double attack = 0.0005, int seed = 0) =>
        Band(seconds, _ => hertz, 1.2, seed).Shaped(t => Envelope.Rise(t, attack) * Envelope.Decay(t, seconds)).WithPeak(1);

    /// <summary>Air rushing from one pitch to another.</summary>
    public static Signal Whoosh(double seconds, double from, double to) =>
        Band(seconds, t => from * Math.Pow(to / from, t / seconds), 3).Shaped(t => Envelope.Swell(t, seconds * 0.7, seconds));
}
