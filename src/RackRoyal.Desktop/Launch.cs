using System.Text.Json;
using RackRoyal.Game;
using RackRoyal.Game.UI.Home;
using RackRoyal.Kit;

namespace RackRoyal.Desktop;

/// <summary>One run of the program, from taking the data folder to the exit code.</summary>
static class Launch
{
    const int Failure = 1;

    public static int Play(Settings settings, CancellationToken stop)
    {
        try
        {
            var game = settings.Map is null ? RackRoyalGame.Definition : TrialOf(settings.Map);
            using var folder = settings is { Map: not null, DataFolder: null }
                ? DataFolder.Scratch()
                : DataFolder.Take(settings.DataFolder);
            return Play(game, settings, folder, stop);
        }
        catch (CannotStartException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            ErrorBox.Show(refusal.Message, Failure, stop);
            return Failure;
        }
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
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Environment.Exit(ReportCrash(folder, crash.ExceptionObject, stop));
        if (ShippedFiles.FirstDamaged(game, options.AssetFolder) is { } damaged)
            return ReportDamage(folder, damaged, stop);

        ExitRequest exit;
        try
        {
            using var window = new GameWindow(settings.Size, Path.Combine(options.AssetFolder, "art", "app_icon.svg"));

            // Disposing the host gives the quit notice, so the player's data is saved on every way out of here; the last save may have
            // the last word on how the program ends.
            var host = new WindowHost(game, options, folder, window);
            try
            {
                host.Run(stop);
            }
            finally
            {
                host.Dispose();
            }

            exit = host.Game.Exit ?? new ExitRequest(0, null);
        }
        catch (Exception error) when (error is not CannotStartException)
        {
            return ReportCrash(folder, error, stop);
        }

        if (exit.Message is not null)
        {
            var message = folder.IsScratch ? exit.Message : $"{exit.Message} The log is in {folder.Log.FullPath}.";
            Console.Error.WriteLine(message);

            // A player who closed the window, or whose game gave up, may have no terminal to read it in; one who sent a signal does.
            if (exit.Code != 0 && !stop.IsCancellationRequested)
                ErrorBox.Show(message, exit.Code, stop);
        }

        return exit.Code;
    }

    static int ReportCrash(DataFolder folder, object error, CancellationToken stop)
    {
        // The log that the message names outlives a run on scratch data.
        folder.Keep();
        var message = $"RackRoyal stopped on an unexpected error; the details are in {folder.Log.FullPath}.";
        return Stop(folder, $"Unhandled error: {error}", message, stop);
    }

    static int ReportDamage(DataFolder folder, DamagedFile damaged, CancellationToken stop) => Stop(
        folder,
        $"Launch, the game's file '{damaged.Path}' is {(damaged.Missing ? "missing" : "damaged")}. {damaged.Problem}",
        $"RackRoyal cannot start: its file '{damaged.Path}' is {(damaged.Missing ? "missing" : "damaged")}. Install the game again.",
        stop);

    static int Stop(DataFolder folder, string logLine, string message, CancellationToken stop)
    {
        folder.Log.Write(new LogEntry(LogLevel.Error, logLine));
        Console.Error.WriteLine(message);
        ErrorBox.Show(message, Failure, stop);
        return Failure;
    }
}
