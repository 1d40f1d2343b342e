namespace RackRoyal.Workbench.Sounds;

/// <summary>Plays notes written as text, such as "C5 E5 . G5", where a dot is a rest.</summary>
static class Notes
{
    const string Semitones = "C D EF G A B";

    public static double Pitch(string note) => 440 * Math.Pow(2, note[1] - '4' + ((Semitones.IndexOf(note[0]) - 9) / 12.0));

    /// <summary>The notes one after another, <paramref name="step"/> seconds apart; a step near 0 makes a chord.</summary>
    public static Signal Play(Func<double, Signal> instrument, string notes, double step = 0) => Play(instrument, notes, i => i * step);

    /// <summary>The notes at the times that <paramref name="timeOf"/> gives their places in the text.</summary>
    public static Signal Play(Func<double, Signal> instrument, string notes, Func<int, double> timeOf)
    {
        var phrase = new Signal();
        foreach (var (place, note) in notes.Split(' ').Index().Where(entry => entry.Item != "."))
            phrase.Add(instrument(Pitch(note)), at: timeOf(place));
        return phrase;
    }
}
