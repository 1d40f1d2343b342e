namespace RackRoyal.Desktop;

/// <summary>The player's data folder, held against a second copy of the game for as long as this one runs.</summary>
sealed class DataFolder : IDisposable
{
    readonly FileStream _lock;

    // Opening the store finishes or clears what a killed copy left half written, which only the holder of the lock may do.
    DataFolder(string path)
    {
        _lock = Lock(Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName));
        try
        {
            Files = new FileStore(path);
            Log = new LogFile(Files.PathOf("logs/game.log"));
        }
        catch
        {
            _lock.Dispose();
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
