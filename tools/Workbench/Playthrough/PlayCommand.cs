/*
 * Plays a fresh headless game level by level until enough are won, one is not won, or a wait times
 * out. `Run` owns the game and the player, whose running totals `PlayLevel` reads. Saves are
 * copied only after play has ended, and the errors are read last, so those logged during the
 * relaunch count too.
 */
using System.CommandLine;
using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Playthrough;

/// <summary><c>play</c>: a competent player takes a fresh game through its first levels.</summary>
static class PlayCommand
{
    const int LevelsBetweenWeighings = 30;

    public static Command Create()
    {
        Option<int> levels = new("--levels") { Description = "How many levels to win.", DefaultValueFactory = _ => 10 };
        Option<int> seed = new("--seed") { Description = "The seed of the game's chance.", DefaultValueFactory = _ => 1 };
        Option<string?> keep = new("--keep")
        {
            HelpName = "DIR",
            Description = "Copies the saves there at the end, for the game to go on from with --data-dir.",
        };
        Option<string?> touches = new("--touches")
        {
            HelpName = "FILE",
            Description = "Writes every touch there with its frame, on whole pixels, for a window of the design's size to replay.",
        };
        Command command = new("play", "Play a fresh game without a window, by touches alone.") { levels, seed, keep, touches };
        command.SetAction(
            given => Run(given.GetValue(levels), given.GetValue(seed), given.GetValue(keep), given.GetValue(touches)));
        return command;
    }

    static int Run(int levels, int seed, string? keep, string? touches)
    {
        // Both branches give a `HeadlessGame`; `PlayLevel` casts back to `TouchLog` to mark wins.
        using var game = touches is null ? new HeadlessGame(seed) : new TouchLog(seed, touches);
        var player = new CompetentPlayer(game);
        try
        {
            // A level that is not won ends the run; it is not tried again.
            while (player.Won < levels && PlayLevel(game, player))
            {
                if (player.Won % LevelsBetweenWeighings == 0)
                    Console.WriteLine(FormattableString.Invariant($"Memory after {player.Won} levels: {Weigh()}"));
            }
        }
        catch (TimeoutException stuck)
        {
            // A timeout adds nothing to the error count; the run fails because `Won` has stayed
            // below `levels`.
            Console.Error.WriteLine(stuck.Message);
        }

        if (keep is not null)
            game.Relaunch(() => CopyFolder(game.DataFolder, keep));
        game.Errors.ForEach(error => Console.Error.WriteLine(error.Text));
        return Report.Finish(new { player.Won, player.Shots, Errors = game.Errors.Count }, player.Won >= levels && game.Errors.Count == 0);
    }

    // The quit has saved every table, so the copy is what a player would leave behind.
    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders: a/b under the source lands at a/b under the
            // target. Files already there under other names stay.
            var target = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    static string Weigh()
    {
        // A full, compacting collection comes first, so that the heap figure shows what is still
        // held and not garbage awaiting collection. Without it, figures from different levels
        // could not be compared.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return FormattableString.Invariant(
            $"heap {GC.GetTotalMemory(true) / 1048576.0:0.00} MiB, resident {Environment.WorkingSet >> 20} MiB");
    }

    static bool PlayLevel(HeadlessGame game, CompetentPlayer player)
    {
        game.WaitForTurn();
        // Both are taken before playing, as the shot count is a running total: 12 before and 15
        // after prints 3 shots. Holding the map keeps the printed level the one that was played,
        // even if the game moves on.
        var (level, shotsBefore) = (game.Battle.currentMapInfo, player.Shots);
        var won = player.WinLevel();
        Console.WriteLine($"Level {level.index} ({level.name}): {(won ? "won" : "not won")} in {player.Shots - shotsBefore} shots");
        if (won)
            (game as TouchLog)?.Won(level.index);
        return won;
    }
}
