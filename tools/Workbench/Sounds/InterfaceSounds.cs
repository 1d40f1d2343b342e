/*
 * Synthesises the clips for buttons, combos, progress and rewards by layering short instrument
 * phrases at set gains and start times. All gathers four groups; most clips go through Jingle,
 * which adds a room before Clip.Effect cuts them to length and sets their peak. Since that peak is
 * set last, gains inside a clip decide only the balance between its layers. Clip names are the
 * keys that the game plays them by, so they must not drift.
 */
using static RackRoyal.Workbench.Sounds.Instruments;
using static RackRoyal.Workbench.Sounds.Notes;

namespace RackRoyal.Workbench.Sounds;

/// <summary>Taps, cheers and prizes. All are in C major, like the music, and are played on the same few instruments.</summary>
static class InterfaceSounds
{
    /// <summary>
    /// One pair of notes for each combo clip, in rising order; the index also sets the clip's
    /// number, chime gain and level.
    /// </summary>
    static readonly string[] ComboSteps = ["G4 C5", "A4 D5", "C5 E5", "D5 G5", "E5 A5", "G5 C6"];

    public static IEnumerable<Clip> All() => [.. Controls(), .. Cheers(), .. Progress(), .. Prizes()];

    /// <summary>
    /// These go straight to Clip.Effect, without a room, as they last only 0.09 s and 0.025 s.
    /// </summary>
    static Clip[] Controls() =>
    [
        Clip.Effect("ui_button_lick", Glide(480, 820, 0.065).Add(Woodblock(1570), 0.35), 0.09, -7),
        Clip.Effect("Audio_Battle_DegreeTick", Woodblock(2350).Add(Noise.Burst(0.008, 4500), 0.6), 0.025, -15),
    ];

    /// <summary>
    /// From the first combo to the sixth, the chime's gain grows from 0.2 to 0.55 and the peak from
    /// -7.5 to -5.75 dB, so longer combos sound brighter and louder.
    /// </summary>
    static Clip[] Cheers() =>
    [
        .. ComboSteps.Select((notes, step) => Jingle(
            $"Audio_Combo_{step + 1}",
            Play(Marimba, notes, 0.075).Add(Play(pitch => Chime(pitch * 2), notes, 0.075), 0.2 + (0.07 * step)),
            0.75,
            -7.5 + (0.35 * step))),
        Jingle("Audio_Battle_Amazing", Play(Marimba, "C5 E5 G5", 0.07).Add(Play(Chime, "C6 E6 G6", 0.015), 0.45, 0.21), 1.1, -4.5),
        Jingle("Audio_Battle_Excellent", Play(Marimba, "C5 E5 G5 C6 E6", 0.06).Add(Blast("G4 C5 E5", 0.6), 0.35, 0.3)
            .Add(Sparkle(), 0.3, 0.3), 1.4, -3.5),
        Jingle(
            "Audio_Battle_pity_1", Glide(Pitch("G4"), Pitch("F4"), 0.2).Add(Glide(Pitch("F4"), Pitch("D4"), 0.42), at: 0.19), 0.75, -12),
        Jingle("Audio_Battle_pity_2", Play(Marimba, "A4 G4", 0.13).Add(Glide(Pitch("F4"), Pitch("E4"), 0.4), 0.7, 0.26), 0.8, -9.5),
    ];

    /// <summary>
    /// Start times follow the animations: the crown's six harp notes begin at 0.08 s and the last
    /// falls at 0.63 s, just ahead of the chord that marks the landing at 0.75 s.
    /// </summary>
    static Clip[] Progress() =>
    [
        // Three stars land 0.15 s apart after a flight of 0.3 s; the crown flies for 0.75 s.
        Jingle("ui_jindu_sanxing_01", Rush(0.3).Add(Play(Chime, "C6 E6 G6", 0.15), at: 0.3), 1.4, -5.5),
        Jingle("ui_jindu_huangguan_01", Rush(0.75).Add(Play(Harp, "C4 E4 G4 C5 E5 G5", 0.11), 0.4, 0.08)
            .Add(Play(Chime, "C5 G5 C6 E6"), 0.6, 0.75).Add(Sparkle(), 0.25, 0.8), 1.9, -3.5),
        Jingle("ui_jindu_jiesuo_01", Play(Woodblock, "A5 E6", 0.07).Add(Play(Chime, "G5 C6", 0.09), 0.7, 0.15), 1, -5.5),
        Jingle("xieliang-1", Play(Harp, "G3 C4 E4 G4 A4 C5 D5 E5 G5", 0.045).Add(Blast("C4 G4 C5 E5", 1), 0.55, 0.4)
            .Add(Sparkle(), 0.5, 0.45), 2, -2.5),
        Jingle("ui_duoyiu_xieliang_03", Rush(0.3).Add(Play(Harp, "G4 C5 D5 G5 C6", 0.05), 0.6, 0.06), 0.95, -6),
        Jingle("ui_jiesuan_02", Fanfare(), 2.6, -2),
        Jingle("ui_huode_xingxing", Play(Chime, "E6 G6 A6 C7", 0.085), 1.1, -6.5),
    ];

    /// <summary>
    /// The wheel skips Clip.Effect to keep its whole length, and the reel skips Jingle because it
    /// already has a room of its own.
    /// </summary>
    static Clip[] Prizes() =>
    [
        Jingle("ui_huode_celiangxian_02", Glide(390, 1047, 0.16).Add(Play(Chime, "C6 G6", 0.07), 0.8, 0.12), 0.85, -6),
        Jingle("ui_zhuanpan_huode", Play(Marimba, "G5 C6 E6 G6", 0.06).Add(Coins(10, 0.8), 0.4, 0.15), 1.4, -4.5),
        Jingle("ui_ad_huodejinbi", Play(Chime, "E6 A6", 0.08).Add(Coins(18, 1), 0.5, 0.08), 1.5, -4.5),
        new Clip("ui_zhuanpan_donghua", Wheel().WithTruePeak(-7)),
        Clip.Effect("ui_laohuji_donghua", Reel(), 4.2, -7),
    ];

    /// <summary>
    /// The room comes first so that its tail is cut with the sound and counts towards the true
    /// peak.
    /// </summary>
    static Clip Jingle(string name, Signal sound, double seconds, double truePeak) =>
        Clip.Effect(name, sound.InRoom(1, 0.45), seconds, truePeak);

    /// <summary>
    /// Notes 4 ms apart are heard as one chord.
    /// </summary>
    static Signal Blast(string chord, double seconds) => Play(pitch => Horns(pitch, seconds), chord, 0.004);

    /// <summary>
    /// The decay runs over the whole run of notes, not over single ones: the seventh starts at 0.36
    /// s, about 9 dB below the first.
    /// </summary>
    static Signal Sparkle() => Play(Chime, "C7 G6 E7 A6 D7 G7 E7", 0.06).Shaped(t => Envelope.Decay(t, 2.5));

    /// <summary>
    /// The fixed peak gives a short and a long rush the same weight against the notes laid over
    /// them.
    /// </summary>
    static Signal Rush(double seconds) => Noise.Whoosh(seconds, 500, 3200).WithPeak(0.35);

    /// <summary>
    /// Three single notes 0.13 s apart lead to chords at 0.39, 0.65 and 0.91 s. The first two
    /// chords last 0.26 s, so each hands over to the next without a gap; move one start and the
    /// later ones must move too.
    /// </summary>
    static Signal Fanfare() =>
        Play(pitch => Horns(pitch, 0.15), "G4 C5 E5", 0.13).Add(Play(Marimba, "G4 C5 E5", 0.13), 0.5)
            .Add(Blast("F4 A4 C5 F5", 0.26), 0.5, 0.39).Add(Blast("G4 B4 D5 G5", 0.26), 0.5, 0.65)
            .Add(Blast("C4 G4 E5 G5 C6", 1.2), 0.5, 0.91).Add(Bass(Pitch("C3"), 1.2), 0.6, 0.91).Add(Sparkle(), 0.35, 0.95);

    static Signal Coins(int count, double seconds)
    {
        // Seeding with the count makes the shower come out the same on each run.
        var random = new Random(count);
        var shower = new Signal();
        // Each coin stays in the first 70% of its own slot, so the order holds while the rhythm is
        // uneven: with 10 coins in 0.8 s, coin 3 falls between 0.24 and 0.296 s. Gains sink from 1
        // towards 0.4.
        for (var i = 0; i < count; i++)
            shower.Add(Coin(2900 + random.Next(1500)), 1 - (0.6 * i / count), seconds * (i + (0.7 * random.NextDouble())) / count);
        return shower;
    }

    /// <summary>The pointer flicks over the pegs of a wheel that eases in and out of eight and a half turns in six seconds.</summary>
    static Signal Wheel()
    {
        // Eight pegs a turn for eight and a half turns.
        const int Pegs = 68;
        const double Seconds = 6;

        var spin = Noise.Band(Seconds, t => 300 + (500 * Envelope.Swell(t, 3, Seconds)), 2)
            .Shaped(t => 0.2 * Envelope.Swell(t, 3, Seconds));
        for (var peg = 0; peg < Pegs; peg++)
        {
            // The offsets keep the first and last pegs equally far, 0.1 of a peg, from the ends of
            // the spin.
            var turned = (peg + 0.1) / (Pegs - 0.8);
            // Inverts a quadratic ease in and out to find when the wheel reaches a peg. Peg 0
            // clicks at about 0.16 s and peg 1 at 0.54 s, while pegs 33 and 34, around the middle,
            // are only 0.045 s apart.
            var time = Seconds * (turned < 0.5 ? Math.Sqrt(turned / 2) : 1 - Math.Sqrt((1 - turned) / 2));
            spin.Add(Woodblock(1150 + (40 * (peg % 3)) + (300 * Envelope.Swell(time, 3, Seconds))), 0.8, time);
        }

        return spin;
    }

    /// <summary>
    /// A note for each step of the multiplier's reel as it slows; it fades out, since the reel's last steps vary in number.
    /// </summary>
    static Signal Reel()
    {
        (int Count, double Seconds)[] paces = [(8, 0.05), (6, 0.1), (3, 0.15), (2, 0.23), (7, 0.33)];
        string[] figure = ["C5", "E5", "G5", "A5", "G5", "E5"];
        var reel = new Signal();
        var time = 0.0;
        // The paces unroll into 26 steps that fill 4.22 s. The last begins at 3.89 s, inside the
        // 4.2 s to which Prizes cuts the clip.
        foreach (var (step, seconds) in paces.SelectMany(pace => Enumerable.Repeat(pace.Seconds, pace.Count)).Index())
        {
            reel.Add(Woodblock(900), 0.7, time).Add(Marimba(Pitch(figure[step % figure.Length])), 0.6, time);
            time += seconds;
        }

        return reel.InRoom(0.6, 0.3);
    }
}
