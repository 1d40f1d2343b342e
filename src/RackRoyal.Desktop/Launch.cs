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
        try
        {
            var game = settings.Map is null ? RackRoyalGame.Definition : TrialOf(settings.Map);
            using var folder = Open(settings, stop);
            return Play(game, settings, folder, stop);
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
    /// The bytes of a map file. A pipe or a device would keep the game waiting, or feed it for ever, so only a plain file is read:
    /// they and an empty file show a length of 0, and are refused before they are opened.
    /// </summary>
    static byte[] ReadMap(string mapFile)
    {
        var length = new FileInfo(mapFile) is { Exists: true } file ? file.Length : throw new FileNotFoundException(null, mapFile);
        if (length == 0)
            throw new CannotStartException($"'{mapFile}' is not a map: it is empty, or is no plain file.");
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

    static int Play(GameDefinition game, Settings settings, DataFolder folder, CancellationToken stop)
    {
        var options = new HostOptions
        {
            DataFolder = folder.Files.Folder,
            Server = settings.Server,
            Seed = Random.Shared.Next(),
            Platform = () => new DesktopKit(),
        };
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Environment.Exit(ReportCrash(folder.Log, crash.ExceptionObject, stop));
        try
        {
            using var window = new GameWindow(settings.Size, Path.Combine(options.AssetFolder, "art", "app_icon.svg"));

            // Disposing the host gives the quit notice, so the player's data is saved on every way out of here.
            using var host = new WindowHost(game, options, folder, window);
            var exit = host.Run(stop);
            if (exit.Message is not null)
                Console.Error.WriteLine(folder.IsScratch ? exit.Message : $"{exit.Message} The log is in {folder.Log.FullPath}.");
            return exit.Code;
        }
        catch (Exception error) when (error is not CannotStartException)
        {
            return ReportCrash(folder.Log, error, stop);
        }
    }

    static int ReportCrash(LogFile log, object error, CancellationToken stop)
    {
        log.Write(new LogEntry(LogLevel.Error, $"Unhandled error: {error}"));
        var message = $"RackRoyal stopped on an unexpected error; the details are in {log.FullPath}.";
        Console.Error.WriteLine(message);
        ErrorBox.Show(message, Failure, stop);
        return Failure;
    }
}
