namespace RackRoyal.Engine.Storage;

/// <summary>A data folder held against every other user for as long as this one has it, and its store.</summary>
/// <remarks>
/// Opening the store finishes or clears what a stopped copy left half written, which only the holder of the lock may do; so the lock
/// is taken first, and given up only with the folder.
/// </remarks>
public sealed class LockedFolder : IDisposable
{
    readonly FileStream _lock;

    LockedFolder(FileStream held, FileStore files) => (_lock, Files) = (held, files);

    public FileStore Files { get; }

    /// <summary>Holds the folder, making it if need be, and opens its store.</summary>
    /// <exception cref="FolderInUseException">Another copy holds it.</exception>
    /// <exception cref="FileHeldException">A write that was cut short cannot be finished.</exception>
    public static LockedFolder Take(string folder, bool flushToDisk = true, TimeProvider? time = null) =>
        Take(folder, path => new FileStore(path, flushToDisk, time));

    /// <summary>Holds the folder, and opens its store with the given operations, its opening's included.</summary>
    internal static LockedFolder Take(string folder, FileOperations operations) =>
        Take(folder, path => new FileStore(path, flushToDisk: false, time: null, operations));

    static LockedFolder Take(string folder, Func<string, FileStore> open)
    {
        folder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(folder).FullName);
        var held = Lock(folder);
        try
        {
            return new LockedFolder(held, open(folder));
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    public void Dispose() => _lock.Dispose();

    static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, FileStore.Lock);

        // The lock holds nothing, and a pipe in its place would keep the opening waiting: it makes way for a file.
        if (File.Exists(path) && PlainFile.NotPlain(path) is not null)
            File.Delete(path);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new FolderInUseException(folder);
        }
    }
}
