using static RackRoyal.Workbench.Sounds.Instruments;

namespace RackRoyal.Workbench.Sounds;

/// <summary>Balls, cue, cushions and pockets: each is a body's ring driven by the force of a contact.</summary>
/// <remarks>
/// A break starts dozens of these in one frame. So the ball-on-ball clips sit well below the cue's, and each clip that can crowd has
/// a few milliseconds of lead of its own, which keeps its peak clear of the others'; the game's limiter takes care of the rest.
/// </remarks>
static class TableSounds
{
    public static IEnumerable<Clip> All() =>
    [
        Hit("Audio_Ball_With_Ball_1", Click(speed: 0.15), lead: 0.012, seconds: 0.12, truePeak: -17),
        Hit("Audio_Ball_With_Ball_2", Click(speed: 1.5), lead: 0.006, seconds: 0.15, truePeak: -11.5),
        Hit("Audio_Ball_With_Ball_3", Click(speed: 7), lead: 0, seconds: 0.2, truePeak: -7),
        Hit("Audio_Ball_With_Border", Cushion(), lead: 0.018, seconds: 0.2, truePeak: -9),
        Hit("Audio_Cue_With_Ball_1", Stroke(speed: 0.3), lead: 0, seconds: 0.15, truePeak: -10),
        Hit("Audio_Cue_With_Ball_2", Stroke(speed: 2), lead: 0, seconds: 0.2, truePeak: -5.5),
        Hit("Audio_Cue_With_Ball_3", Stroke(speed: 8), lead: 0, seconds: 0.25, truePeak: -1.5),
        Hit("Audio_Battle_Pocket", Pocket(), lead: 0, seconds: 0.95, truePeak: -5),
    ];

    static Clip Hit(string name, Signal sound, double lead, double seconds, double truePeak) =>
        Clip.Effect(name, new Signal().Add(sound, at: lead).InRoom(0.35, 0.3), seconds, truePeak);

    /// <summary>
    /// The force between two elastic bodies; by Hertz's law the contact shortens with the fifth root of the speed in m/s.
    /// </summary>
    static Signal Contact(double secondsAtUnitSpeed, double speed = 1)
    {
        var seconds = secondsAtUnitSpeed / Math.Pow(speed, 0.2);
        return Signal.Of(seconds, t => Math.Pow(Math.Sin(Math.PI * t / seconds), 1.5));
    }

    /// <summary>Resin on resin: the snap of the air pushed aside, its echo off the slate, and a little of the table under it.</summary>
    static Signal Click(double speed)
    {
        var snap = Body((1950, 0.45, 0.02), (2750, 1, 0.028), (3600, 0.9, 0.022), (4850, 0.7, 0.016), (6900, 0.6, 0.01), (9400, 0.5, 0.006))
            .Add(Noise.Burst(0.012, 3800), 1.2)
            .Add(Body((430, 0.05, 0.045), (1080, 0.13, 0.03)))
            .DrivenBy(Contact(0.00028, speed));
        return new Signal().Add(snap).Add(snap, 0.3, at: 0.0007).WithPeak(1);
    }

    /// <summary>Rubber gives for milliseconds, so only the rail's low modes sound, with the brush of the cloth.</summary>
    static Signal Cushion() =>
        Body((112, 0.6, 0.13), (178, 1, 0.1), (265, 0.9, 0.075), (410, 0.9, 0.05), (640, 0.8, 0.035))
            .DrivenBy(Contact(0.0022)).WithPeak(1)
            .Add(Noise.Burst(0.05, 850, attack: 0.002), 0.22);

    /// <summary>A leather tip on the ball: the knock of the shaft, the scuff of chalk, and more of the ball the harder it is hit.</summary>
    static Signal Stroke(double speed) =>
        Body((190, 0.25, 0.09), (520, 0.6, 0.06), (880, 1, 0.045), (1380, 1, 0.035), (2150, 0.9, 0.02), (3100, 0.6, 0.012))
            .DrivenBy(Contact(0.0008, speed)).WithPeak(1)
            .Add(Noise.Burst(0.025, 2600), 0.1 + (0.03 * speed))
            .Add(Click(speed / 4), 0.06 * speed);

    /// <summary>The ball knocks the liner, drops, bounces twice, and rolls down the gully to the others.</summary>
    static Signal Pocket()
    {
        var liner = Body((310, 0.7, 0.07), (560, 1, 0.05), (930, 0.8, 0.035), (1650, 0.6, 0.02)).DrivenBy(Contact(0.0008)).WithPeak(1);
        var floor = Body((98, 0.7, 0.2), (165, 1, 0.16), (250, 0.8, 0.11), (470, 0.7, 0.06), (790, 0.6, 0.04))
            .DrivenBy(Contact(0.0013)).WithPeak(1);
        var roll = Noise.Band(0.5, t => 330 - (160 * t), 3.5).DrivenBy(Contact(0.001)).WithPeak(1)
            .Shaped(t => Envelope.Swell(t, 0.12, 0.5) * (0.7 + (0.3 * Math.Sin(Math.Tau * 17 * t))));
        return new Signal().Add(liner, 0.75)
            .Add(floor, 1, at: 0.085).Add(Click(0.1), 0.2, at: 0.085).Add(floor, 0.42, at: 0.19).Add(liner, 0.16, at: 0.255)
            .Add(roll, 0.2, at: 0.22)
            .Add(Click(0.05), 0.3, at: 0.66).Add(Click(0.02), 0.11, at: 0.735);
    }
}
