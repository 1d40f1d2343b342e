/*
 * Renders the background music from a written score, once for each ear, and masters both channels
 * together. Loop calls Mix for the left and right sides; Mix lays every bar's bass, chords, melody
 * and brushes at the bar's start time, then adds the room and closes the loop. Timing within a bar
 * comes from Eighth, so the parts swing together.
 */
using static RackRoyal.Workbench.Sounds.Instruments;

namespace RackRoyal.Workbench.Sounds;

/// <summary>The music: sixteen slow, swung bars for vibraphone, electric piano, bass and brushes.</summary>
static class Music
{
    /// <summary>
    /// 84 beats a minute: a beat lasts 0.714 s, a bar 2.857 s and the sixteen bars about 45.7 s.
    /// </summary>
    const double Beat = 60.0 / 84;
    const double BarSeconds = 4 * Beat;
    /// <summary>
    /// The share of a beat that passes before its second eighth; 0.5 would be straight time.
    /// </summary>
    const double Swing = 0.62;
    const double Loudness = -18;
    const double Ceiling = -1;

    /// <summary>
    /// A bar holds three bass notes, a chord, and eight melody places in which a dot stands for no
    /// note. BassLine reads three pitches by index, and a ninth melody place would fall in the next
    /// bar.
    /// </summary>
    static readonly Bar[] Score =
    [
        new("C2 G2 B2", "E3 G3 B3 D4", ". . E5 G5 . B5 . ."),
        new("A2 E2 E2", "G3 B3 C4 E4", "A5 . . E5 . . . ."),
        new("D2 A2 A2", "F3 A3 C4 E4", ". . D5 F5 . A5 G5 F5"),
        new("G2 D2 F2", "F3 A3 B3 E4", "E5 . . D5 . . . ."),
        new("E2 B2 G2", "G3 B3 D4 E4", ". . B4 D5 . G5 . ."),
        new("A2 E2 G2", "G3 B3 C4 E4", "E5 . . C5 . . B4 C5"),
        new("F2 C3 A2", "A3 C4 E4 G4", "A4 . . C5 . E5 . ."),
        new("G2 D2 E2", "F3 A3 C4 D4", "D5 . . . . . . ."),
        new("F2 C3 F2", "A3 C4 E4 G4", ". G5 A5 . C6 . A5 G5"),
        new("E2 B2 E2", "G3 B3 D4 E4", ". . . E5 G5 . . ."),
        new("D2 A2 G2", "F3 A3 C4 E4", ". E5 F5 . A5 . F5 E5"),
        new("C2 G2 B2", "E3 G3 B3 D4", ". . . D5 E5 . . ."),
        new("A2 E2 G2", "G3 B3 C4 E4", ". . C5 E5 . B5 A5 ."),
        new("F2 C3 E2", "E3 G3 A3 C4", "G5 . . E5 . . C5 ."),
        new("D2 F2 A2", "F3 A3 C4 E4", "A4 . . C5 . E5 . D5"),
        new("G2 D2 G2", "F3 A3 B3 E4", ". . . . . . . ."),
    ];

    public static Clip Loop()
    {
        return Clip.Mastered("bgm_1", [Mix(side: -1), Mix(side: 1)], Loudness, Ceiling);
    }

    /// <summary>What one ear hears: the piano sits to the left, the vibraphone and the brushes to the right.</summary>
    static Signal Mix(int side)
    {
        // The bass is kept apart so that it gets no room and is identical in both ears, which
        // centres it.
        var (band, bass) = (new Signal(), new Signal());
        foreach (var (number, bar) in Score.Index())
        {
            var start = number * BarSeconds;
            bass.Add(BassLine(bar), 0.5, start);
            // With side at -1 and 1, the chords get 0.29 left and 0.19 right, the melody 0.35 and
            // 0.49.
            band.Add(Comping(bar, pushed: number % 2 == 1), 0.24 - (0.05 * side), start)
                .Add(Melody(bar), 0.42 + (0.07 * side), start)
                .Add(Brushes(seed: number), 0.09 + (0.025 * side), start);
        }

        return band.InRoom(2.2, 0.75, spread: 12 + (12 * side)).Add(bass).Looped(Score.Length * BarSeconds);
    }

    /// <summary>
    /// The integer division picks the beat and the remainder adds the swing: place 3 is 1.62 beats,
    /// or 1.157 s.
    /// </summary>
    static double Eighth(int place) => ((place / 2) + (place % 2 * Swing)) * Beat;

    // Notes off the beat are played more lightly.
    static Signal Melody(Bar bar)
    {
        var notes = bar.Melody.Split(' ');
        var melody = new Signal();
        for (var place = 0; place < notes.Length; place++)
            melody.Add(Notes.Play(Vibraphone, notes[place]), place % 2 == 0 ? 1 : 0.8, Eighth(place));
        return melody;
    }

    /// <summary>
    /// The chord is struck on the first beat and again off the beat, earlier in pushed bars. The
    /// first strike overlaps the second by 0.15 s, and the second rings 0.1 s into the next bar.
    /// </summary>
    static Signal Comping(Bar bar, bool pushed)
    {
        var again = Eighth(pushed ? 3 : 5);
        return Chord(again + 0.15).Add(Chord(BarSeconds - again + 0.1), 0.6, again);

        Signal Chord(double seconds) => Notes.Play(pitch => Keys(pitch, seconds), bar.Chord, 0.014);
    }

    /// <summary>
    /// Notes start at places 0, 4 and 7 and last until the next one: from 4 to 7 is 1.62 beats, the
    /// same as Eighth(3).
    /// </summary>
    static Signal BassLine(Bar bar)
    {
        var pitches = bar.Bass.Split(' ').Select(Notes.Pitch).ToArray();
        return Bass(pitches[0], Eighth(4))
            .Add(Bass(pitches[1], Eighth(3)), 0.8, Eighth(4))
            .Add(Bass(pitches[2], BarSeconds - Eighth(7)), 0.5, Eighth(7));
    }

    static Signal Brushes(int seed)
    {
        // The full strokes fall on the second and fourth beats, and a zero silences its place.
        double[] accents = [0.45, 0, 1, 0.35, 0.45, 0, 1, 0.35];
        var bar = new Signal();
        // The last argument differs for each stroke of the piece, yet is the same for both ears:
        // bar 2, place 3 gives 19.
        foreach (var (place, accent) in accents.Index())
            bar.Add(Noise.Burst(0.14 + (0.2 * accent), 5200, attack: 0.014, (seed * accents.Length) + place), accent, Eighth(place));
        return bar;
    }

    sealed record Bar(string Bass, string Chord, string Melody);
}
