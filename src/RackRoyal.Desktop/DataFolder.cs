namespace RackRoyal.Desktop;

/// <summary>The player's data folder, held against a second copy of the game for as long as this one runs.</summary>
sealed class DataFolder : IDisposable
{
    readonly FileStream _lock;

    DataFolder(string path)
    {
        Files = new FileStore(path);
        _lock = Lock(Files);
        Log = new LogFile(Files.PathOf("logs/game.log"));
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

    static FileStream Lock(FileStore files)
    {
        const string Name = ".lock";
        try
        {
            return new FileStream(files.PathOf(Name), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (files.Exists(Name))
        {
            throw new CannotStartException($"RackRoyal is already running on the data in '{files.Folder}'.");
        }
    }
}
