using System.Text.Json;
using RackRoyal.Game;
using RackRoyal.Game.UI.Home;
using RackRoyal.Kit;

namespace RackRoyal.Desktop;

/// <summary>One run of the program, from taking the data folder to the exit code.</summary>
static class Launch
{
    const int Failure = 1;

    // As a stop once the game runs: it ended as asked.
    const int Stopped = 0;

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

    static GameDefinition TrialOf(string mapFile)
    {
        try
        {
            return GameTest.Definition(new TextAsset(Path.GetFileNameWithoutExtension(mapFile), File.ReadAllBytes(mapFile)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or JsonException)
        {
            throw new CannotStartException(error is JsonException ? $"'{mapFile}' is not a map." : $"The map '{mapFile}' cannot be read.");
        }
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
