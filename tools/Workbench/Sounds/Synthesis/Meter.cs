namespace RackRoyal.Workbench.Sounds;

/// <summary>How loud a sound is to the ear, and how high its waveform really reaches between the samples.</summary>
static class Meter
{
    const int Oversampling = 4;
    const int Taps = 16;
    const double BlockSeconds = 0.4;
    const double StepSeconds = 0.1;

    /// <summary>
    /// For each point between two samples, the weights of the samples around it that draw the band-limited curve through them: a
    /// sinc, tapered so that it ends at <see cref="Taps"/> samples on either side.
    /// </summary>
    static readonly double[][] Kernels =
    [
        .. Enumerable.Range(1, Oversampling - 1).Select(phase => Enumerable.Range(1 - Taps, 2 * Taps)
            .Select(j => ((double)phase / Oversampling) - j)
            .Select(t => (0.5 + (0.5 * Math.Cos(Math.PI * t / Taps))) * Math.Sin(Math.PI * t) / (Math.PI * t)).ToArray()),
    ];

    /// <summary>
    /// The highest level, in dB of full scale, that the waveform reaches once it is rebuilt from its samples: a converter draws the
    /// curve through them, and that curve can overshoot the highest sample. Reconstructed at four times the rate.
    /// </summary>
    public static double TruePeak(IEnumerable<float[]> channels)
    {
        var peak = 0.0;
        foreach (var samples in channels)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                peak = Math.Max(peak, Math.Abs(samples[i]));
                foreach (var kernel in Kernels)
                {
                    var sum = 0.0;
                    for (var j = Math.Max(0, Taps - 1 - i); j < Math.Min(2 * Taps, samples.Length + Taps - 1 - i); j++)
                        sum += samples[i + j + 1 - Taps] * kernel[j];
                    peak = Math.Max(peak, Math.Abs(sum));
                }
            }
        }

        return Decibels(peak);
    }

    /// <summary>
    /// The loudness of a whole programme in LUFS: each ear weighted as the head hears it, the mean power of 400 ms blocks, with
    /// silence and the quiet passages far below the rest left out.
    /// </summary>
    public static double Loudness(IEnumerable<float[]> channels, int rate)
    {
        var energies = channels.Select(samples => RunningEnergy(Weighted(samples, rate))).ToArray();
        var (block, step) = ((int)(BlockSeconds * rate), (int)(StepSeconds * rate));
        var powers = new List<double>();
        for (var start = 0; start + block < energies[0].Length; start += step)
            powers.Add(energies.Sum(energy => (energy[start + block] - energy[start]) / block));

        var heard = powers.Where(power => Lufs(power) > -70).ToList();
        if (heard.Count == 0)
            return double.NegativeInfinity;
        var gate = Lufs(heard.Average()) - 10;
        return Lufs(heard.Where(power => Lufs(power) > gate).Average());
    }

    public static double Decibels(double level) => 20 * Math.Log10(level);

    public static double Level(double decibels) => Math.Pow(10, decibels / 20);

    static double Lufs(double power) => -0.691 + (10 * Math.Log10(power));

    /// <summary>
    /// The ear's weighting: a shelf that lifts what lies above 1.5 kHz by 4 dB, the head's own effect, and a cut of the lowest bass.
    /// </summary>
    static double[] Weighted(float[] samples, int rate)
    {
        var shelf = Math.Tan(Math.PI * 1681.97 / rate);
        const double ShelfQ = 0.70718;
        var lift = Level(4);
        var mid = Math.Pow(lift, 0.49967);
        var shelfNorm = 1 + (shelf / ShelfQ) + (shelf * shelf);
        var highs = new Biquad(
            (lift + (mid * shelf / ShelfQ) + (shelf * shelf)) / shelfNorm,
            2 * ((shelf * shelf) - lift) / shelfNorm,
            (lift - (mid * shelf / ShelfQ) + (shelf * shelf)) / shelfNorm,
            2 * ((shelf * shelf) - 1) / shelfNorm,
            (1 - (shelf / ShelfQ) + (shelf * shelf)) / shelfNorm);

        var cut = Math.Tan(Math.PI * 38.135 / rate);
        const double CutQ = 0.50033;
        var cutNorm = 1 + (cut / CutQ) + (cut * cut);
        var lows = new Biquad(1, -2, 1, 2 * ((cut * cut) - 1) / cutNorm, (1 - (cut / CutQ) + (cut * cut)) / cutNorm);
        return [.. samples.Select(sample => lows.Next(highs.Next(sample)))];
    }

    /// <summary>The energy of the samples before each place, so that any stretch's energy is one subtraction.</summary>
    static double[] RunningEnergy(double[] samples)
    {
        var energy = new double[samples.Length + 1];
        for (var i = 0; i < samples.Length; i++)
            energy[i + 1] = energy[i] + (samples[i] * samples[i]);
        return energy;
    }

    sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            var y = (b0 * x) + (b1 * _x1) + (b2 * _x2) - (a1 * _y1) - (a2 * _y2);
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
