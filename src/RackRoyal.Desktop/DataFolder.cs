namespace RackRoyal.Desktop;

/// <summary>The player's data folder, held against a second copy of the game for as long as this one runs.</summary>
sealed class DataFolder : IDisposable
{
    readonly FileStream _lock;

    // Opening the store finishes or clears what a killed copy left half written, which only the holder of the lock may do. The log
    // is opened before it, so that a store that cannot be opened can say why there too.
    DataFolder(string path)
    {
        var folder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
        _lock = Lock(folder);
        try
        {
            Log = new LogFile(Path.Combine(folder, "logs", "game.log"));
            Files = new FileStore(folder);
        }
        catch (FileHeldException held)
        {
            var message = $"RackRoyal cannot start: another program holds '{Path.Combine(folder, held.Name)}', which the last save "
                + "still has to replace. Close that program and start RackRoyal again; your progress is kept.";
            Log!.Write(new LogEntry(LogLevel.Error, $"DataFolder, {message} {held.InnerException?.Message ?? held.Message}"));
            Release();
            throw new CannotStartException(message);
        }
        catch
        {
            Release();
            throw;
        }
    }

    public FileStore Files { get; }

    public LogFile Log { get; }

    /// <summary>Whether the folder is deleted when the game ends.</summary>
    public bool IsScratch { get; private init; }

    public static DataFolder Scratch() => new(Directory.CreateTempSubdirectory("rackroyal-").FullName) { IsScratch = true };

    public static DataFolder Take(string? path)
    {
        path ??= Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "RackRoyal");
        try
        {
            return new DataFolder(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new CannotStartException($"RackRoyal cannot keep its data in '{path}'; choose another folder with --data-dir.");
        }
    }

    public void Dispose()
    {
        Log.Dispose();
        _lock.Dispose();
        if (IsScratch)
            Directory.Delete(Files.Folder, recursive: true);
    }

    void Release()
    {
        Log?.Dispose();
        _lock.Dispose();
    }

    static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, ".lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new CannotStartException($"RackRoyal is already running on the data in '{folder}'.");
        }
    }
}
