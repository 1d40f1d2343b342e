namespace RackRoyal.Workbench.Sounds;

/// <summary>One channel of sound, where 1 is full scale. It grows as other signals are mixed into it.</summary>
sealed class Signal(float[] samples)
{
    public const int Rate = 32000;

    float[] _samples = samples;

    public Signal()
        : this([])
    {
    }

    public ReadOnlySpan<float> Samples => _samples;

    public float Peak => _samples.Select(Math.Abs).DefaultIfEmpty().Max();

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Samples a function of the time in seconds.</summary>
    public static Signal Of(double seconds, Func<double, double> wave) =>
        new([.. Enumerable.Range(0, SamplesIn(seconds)).Select(i => (float)wave((double)i / Rate))]);

    /// <summary>Mixes <paramref name="other"/> into this signal, starting <paramref name="at"/> seconds in.</summary>
    public Signal Add(Signal other, double gain = 1, double at = 0)
    {
        var start = SamplesIn(at);
        if (_samples.Length < start + other._samples.Length)
            Array.Resize(ref _samples, start + other._samples.Length);
        for (var i = 0; i < other._samples.Length; i++)
            _samples[start + i] += (float)(other._samples[i] * gain);
        return this;
    }

    /// <summary>A copy whose level follows a function of the time.</summary>
    public Signal Shaped(Func<double, double> gain) => new([.. _samples.Select((sample, i) => (float)(sample * gain((double)i / Rate)))]);

    public Signal WithPeak(double peak) => new Signal().Add(this, peak / Peak);

    /// <summary>A copy whose waveform, rebuilt between the samples, reaches at most that many dB of full scale.</summary>
    public Signal WithTruePeak(double decibels) => new Signal().Add(this, Meter.Level(decibels - Meter.TruePeak([_samples])));

    /// <summary>A copy of exactly that length, which dies away over its last <paramref name="fade"/> seconds.</summary>
    public Signal Lasting(double seconds, double fade)
    {
        var cut = new float[SamplesIn(seconds)];
        Array.Copy(_samples, cut, Math.Min(cut.Length, _samples.Length));
        return new Signal(cut).Shaped(t => Envelope.Rise(seconds - t, fade));
    }

    /// <summary>A loop of that length: whatever rings on past the end is heard over the beginning, so there is no seam.</summary>
    public Signal Looped(double seconds)
    {
        var loop = new float[SamplesIn(seconds)];
        for (var i = 0; i < _samples.Length; i++)
            loop[i % loop.Length] += _samples[i];
        return new Signal(loop);
    }

    /// <summary>This signal as a body's response to a <paramref name="force"/> that lasts longer than an instant.</summary>
    public Signal DrivenBy(Signal force)
    {
        var response = new Signal();
        for (var i = 0; i < force._samples.Length; i++)
            response.Add(this, force._samples[i], (double)i / Rate);
        return response;
    }
}
