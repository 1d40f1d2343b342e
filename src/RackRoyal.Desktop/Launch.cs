using System.Text.Json;
using RackRoyal.Game;
using RackRoyal.Game.Data;
using RackRoyal.Game.UI.Home;
using RackRoyal.Kit;
using static System.FormattableString;

namespace RackRoyal.Desktop;

/// <summary>One run of the program, from taking the data folder to the exit code.</summary>
static class Launch
{
    const int Failure = 1;

    // As a stop once the game runs: it ended as asked.
    const int Stopped = 0;

    /// <summary>The most that a map file may hold: far more than the biggest map, with as many balls as a table holds.</summary>
    const int MapSizeCap = 256 * 1024;

    public static int Play(Settings settings, CancellationToken stop)
    {
        // The game's files are read while the folder is opened and the window made, which then costs the start next to nothing.
        var shipped = Task.Run(() => ShippedFiles.FirstDamaged(HostOptions.ShippedAssets));
        try
        {
            using var folder = Open(settings, stop);
            if (settings.Map is null)
                return Play(RackRoyalGame.Definition, settings, folder, shipped, stop);

            // A damaged table would be blamed on the map that names it.
            return shipped.Result is { } damaged
                ? ReportDamage(folder, damaged, stop)
                : Play(TrialOf(settings.Map), settings, folder, shipped, stop);
        }
        catch (CannotStartException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            ErrorBox.Show(refusal.Message, Failure, stop);
            return Failure;
        }
    }

    // Nothing of the game hears a stop while the folder is taken and opened, so it ends the program there and then: the opening is
    // made to be cut off at any step, and the next start finishes it.
    static DataFolder Open(Settings settings, CancellationToken stop)
    {
        using var stopped = stop.Register(() => Environment.Exit(Stopped));
        return settings is { Map: not null, DataFolder: null } ? DataFolder.Scratch() : DataFolder.Take(settings.DataFolder);
    }

    /// <summary>The game that plays one map file, once the file is found to be a map that can be played.</summary>
    internal static GameDefinition TrialOf(string mapFile)
    {
        try
        {
            var map = new TextAsset(Path.GetFileNameWithoutExtension(mapFile), ReadMap(mapFile));
            return GameTest.Definition(map, HostOptions.ShippedAssets);
        }
        catch (UnplayableMapException refusal)
        {
            throw new CannotStartException($"The map '{mapFile}' cannot be played: {refusal.Message}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or JsonException)
        {
            throw new CannotStartException(error is JsonException ? $"'{mapFile}' is not a map." : $"The map '{mapFile}' cannot be read.");
        }
    }

    /// <summary>
    /// The bytes of a map file. A pipe or a device would keep the game waiting, or feed it for ever, so only a plain file is read,
    /// and any other, or a link to one, is refused before it is opened.
    /// </summary>
    static byte[] ReadMap(string mapFile)
    {
        if (PlainFile.NotPlain(mapFile) is { } kind)
            throw new CannotStartException($"'{mapFile}' is not a map: it is {kind}.");

        // The length of the file that a link leads to, not the link's own.
        var file = new FileInfo(mapFile);
        var target = file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true);
        var length = target is FileInfo { Exists: true } found ? found.Length : throw new FileNotFoundException(null, mapFile);
        if (length == 0)
            throw new CannotStartException($"'{mapFile}' is not a map: it is empty.");
        if (length > MapSizeCap)
        {
            throw new CannotStartException(
                Invariant($"'{mapFile}' is not a map: it holds {length} bytes, and a map at most {MapSizeCap}."));
        }

        // A file that grows as it is read is read no further than a map can reach.
        using var stream = File.OpenRead(mapFile);
        var bytes = new byte[MapSizeCap + 1];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return read <= MapSizeCap
            ? bytes[..read]
            : throw new CannotStartException(Invariant($"'{mapFile}' is not a map: it holds more than {MapSizeCap} bytes."));
    }

    /// <param name="shipped">The check of the game's own files, which the game waits for before it opens.</param>
    static int Play(GameDefinition game, Settings settings, DataFolder folder, Task<DamagedFile?> shipped, CancellationToken stop)
    {
        var options = new HostOptions
        {
            DataFolder = folder.Files.Folder,
            Server = settings.Server,
            Seed = Random.Shared.Next(),
            Platform = () => new DesktopKit(),
        };
        var faults = new FaultHandOff(stop);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            if (!faults.Hand(crash.ExceptionObject))
                Environment.Exit(ReportCrash(folder, crash.ExceptionObject, faults.OnGameThread ? stop : null));
        };

        ExitRequest exit;
        object? fault = null;
        try
        {
            using var window = new GameWindow(settings.Size, Path.Combine(options.AssetFolder, AssetFolders.Art, "app_icon.svg"));
            if (shipped.Result is { } damaged)
                return ReportDamage(folder, damaged, stop);
            window.Show();

            // Disposing the host gives the quit notice, so the player's data is saved on every way out of here; the last save may have
            // the last word on how the program ends.
            var host = new WindowHost(game, options, folder, window);
            try
            {
                host.Run(faults.Stopping);
            }
            finally
            {
                // Taken at once, for the faulting thread waits only so long; told once the game has saved and its window is gone.
                fault = faults.Take();
                host.Dispose();
            }

            exit = host.Game.Exit ?? new ExitRequest(0, null);
        }
        catch (Exception error) when (error is not CannotStartException)
        {
            return ReportCrash(folder, error, stop);
        }

        // The game has stopped for a fault of another thread, and saved what it could; the box is this thread's to show. The faulting
        // thread waits for the end, which Environment.Exit brings, where a return from here would wait for that thread.
        if (fault is not null)
            Environment.Exit(ReportCrash(folder, fault, stop));

        if (exit.Message is not null)
        {
            // The log is named only where it took the game's last words: on a full disk it holds none of them.
            var apart = exit.Message.Contains('\n', StringComparison.Ordinal) ? '\n' : ' ';
            var message = folder.IsScratch || folder.Log.Failure is not null
                ? exit.Message
                : $"{exit.Message}{apart}The log is in {folder.Log.FullPath}.";
            Console.Error.WriteLine(message);

            // A player who closed the window, or whose game gave up, may have no terminal to read it in; one who sent a signal does.
            if (exit.Code != 0 && !stop.IsCancellationRequested)
                ErrorBox.Show(message, exit.Code, stop);
        }

        return exit.Code;
    }

    /// <param name="stop">A stop that ends the box, or none where this thread may show no window.</param>
    static int ReportCrash(DataFolder folder, object error, CancellationToken? stop)
    {
        // The log that the message names outlives a run on scratch data; where the log could not take the details, the message has
        // the gist of them.
        folder.Keep();
        folder.Log.Write(new LogEntry(LogLevel.Error, $"Unhandled error: {error}"));
        var message = folder.Log.Failure is null
            ? $"RackRoyal stopped on an unexpected error; the details are in {folder.Log.FullPath}."
            : $"RackRoyal stopped on an unexpected error: {(error as Exception)?.Message ?? error}";
        return Tell(message, stop);
    }

    static int ReportDamage(DataFolder folder, DamagedFile damaged, CancellationToken stop) => Stop(
        folder,
        $"Launch, the game's file '{damaged.Path}' is {(damaged.Missing ? "missing" : "damaged")}. {damaged.Problem}",
        $"RackRoyal cannot start: its file '{damaged.Path}' is {(damaged.Missing ? "missing" : "damaged")}. Install the game again.",
        stop);

    static int Stop(DataFolder folder, string logLine, string message, CancellationToken? stop)
    {
        folder.Log.Write(new LogEntry(LogLevel.Error, logLine));
        return Tell(message, stop);
    }

    static int Tell(string message, CancellationToken? stop)
    {
        Console.Error.WriteLine(message);
        if (stop is { } boxStop)
            ErrorBox.Show(message, Failure, boxStop);
        return Failure;
    }
}
