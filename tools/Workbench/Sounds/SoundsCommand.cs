/*
 * Renders the table sounds, interface sounds and music, writes each clip as a WAV file named after
 * it, and prints its length, peak and loudness. Create binds the output folder option to Run,
 * whose result is the command's exit code.
 */
using System.CommandLine;

namespace RackRoyal.Workbench.Sounds;

/// <summary>The command that synthesises every sound clip of the game.</summary>
static class SoundsCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out")
        {
            Description = "The folder to write the clips to.",
            DefaultValueFactory = _ => new DirectoryInfo("assets/audio"),
        };
        var command = new Command("sounds", "Synthesises every sound clip and the music.") { folder };
        command.SetAction(arguments => Run(arguments.GetRequiredValue(folder)));
        return command;
    }

    static int Run(DirectoryInfo folder)
    {
        folder.Create();
        // The array forces all synthesis to finish before the first file is written, so a failure
        // there leaves existing clips as they were.
        Clip[] clips = [.. TableSounds.All(), .. InterfaceSounds.All(), Music.Loop()];
        foreach (var clip in clips)
        {
            File.WriteAllBytes(Path.Combine(folder.FullName, $"{clip.Name}.wav"), clip.ToWave());
            Console.WriteLine(FormattableString.Invariant(
                $"{clip.Name,-28}{clip.Seconds,6:F2} s{clip.TruePeak,7:F1} dBTP{clip.Loudness,7:F1} LUFS"));
        }

        return Report.Finish(new { Clips = clips.Length, Seconds = Math.Round(clips.Sum(clip => clip.Seconds), 1) });
    }
}
