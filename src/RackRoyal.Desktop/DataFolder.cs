namespace RackRoyal.Desktop;

/// <summary>The player's data folder, held against a second copy of the game for as long as this one runs.</summary>
sealed class DataFolder : IDisposable
{
    readonly LockedFolder _folder;

    DataFolder(string path, Func<string, LockedFolder> take)
    {
        _folder = Open(path, take);
        try
        {
            Log = new LogFile(Files.PathOf("logs/game.log"));
            foreach (var found in Files.Recovered)
                Log.Write(found);
        }
        catch
        {
            _folder.Dispose();
            throw;
        }
    }

    public FileStore Files => _folder.Files;

    public LogFile Log { get; }

    /// <summary>Whether the folder is deleted when the game ends.</summary>
    public bool IsScratch { get; private set; }

    /// <summary>Leaves the folder in place when the game ends, so that its log can be read.</summary>
    public void Keep() => IsScratch = false;

    public static DataFolder Scratch()
    {
        string? path = null;
        try
        {
            path = Directory.CreateTempSubdirectory("rackroyal-").FullName;
            return new DataFolder(path, folder => LockedFolder.Take(folder)) { IsScratch = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (path is not null)
                TryDelete(path);
            throw new CannotStartException(
                $"RackRoyal cannot make a folder for scratch data in '{Path.GetTempPath()}'; give one with --data-dir.");
        }
    }

    public static DataFolder Take(string? path) => Take(path, folder => LockedFolder.Take(folder));

    /// <param name="take">Holds the folder and opens its store.</param>
    internal static DataFolder Take(string? path, Func<string, LockedFolder> take)
    {
        path ??= Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "RackRoyal");
        try
        {
            return new DataFolder(path, take);
        }
        catch (FolderInUseException inUse)
        {
            throw new CannotStartException($"RackRoyal is already running on the data in '{inUse.Folder}'.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new CannotStartException($"RackRoyal cannot keep its data in '{path}'; choose another folder with --data-dir.");
        }
    }

    public void Dispose()
    {
        Log.Dispose();
        _folder.Dispose();
        if (IsScratch)
            TryDelete(Files.Folder);
    }

    // What is left of scratch data, if something else took it away first or holds on to it, is for the system to clear: the ending
    // of the game, or the refusal of its start, has the last word.
    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    // A write that the last run left waiting on a file that another program still holds keeps the start back, and the folder as it
    // is: the write finishes at the first start once that program has let go.
    static LockedFolder Open(string path, Func<string, LockedFolder> take)
    {
        try
        {
            return take(path);
        }
        catch (FileHeldException held)
        {
            var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
            var message = $"RackRoyal cannot start: another program holds '{Path.Combine(folder, held.Name)}', which the last save "
                + "still has to replace. Close that program and start RackRoyal again; your progress is kept.";
            try
            {
                using var log = new LogFile(Path.Combine(folder, "logs", "game.log"));
                log.Write(new LogEntry(LogLevel.Error, $"DataFolder, {message} {held.InnerException?.Message ?? held.Message}"));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The message is on standard error and in the box all the same.
            }

            throw new CannotStartException(message);
        }
    }
}
