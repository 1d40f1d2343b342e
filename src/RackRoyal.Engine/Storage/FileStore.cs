using System.Text;

namespace RackRoyal.Engine.Storage;

/// <summary>The files of one folder. Each is replaced whole or not at all, and no name leads out of the folder.</summary>
public sealed class FileStore
{
    const string DraftEnding = ".writing";

    // Lists the files of a write of several files once all of them are out, by their names in the folder, after the mark of that
    // write, which its drafts carry. From its arrival the write counts, and whatever of it is not yet in place is put there by the
    // next write or the next opening; no other write's draft is ever taken for one of its own.
    const string Replacing = ".replacing";

    // Another program that holds a file open, as a scanner or an indexer does for a moment, makes a rename fail; it is tried again.
    static readonly int[] RetryMilliseconds = [10, 20, 40];

    static readonly EnumerationOptions EveryFile = new() { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };

    readonly bool _flushToDisk;
    readonly FileStore _root;
    FileOperations _operations = new();

    // The moves of a write that are still to be made, in order, the list's first.
    List<(string Draft, string Path)>? _waiting;

    /// <summary>
    /// Opens a folder, making it if need be. A write of several files that was cut short after all were written out is finished,
    /// here and in every folder below, and every draft that no such write lists is cleared: so only the folder's one user should
    /// open it. Only a scratch folder should do without <paramref name="flushToDisk"/>.
    /// </summary>
    /// <exception cref="FileHeldException">A write that was cut short cannot be finished, because a file of it is refused.</exception>
    /// <exception cref="IOException">A write that was cut short cannot be finished.</exception>
    public FileStore(string folder, bool flushToDisk = true)
        : this(folder, flushToDisk, null)
    {
        Recover();
    }

    FileStore(string folder, bool flushToDisk, FileStore? root)
    {
        Folder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(folder).FullName);
        _flushToDisk = flushToDisk;
        _root = root ?? this;
    }

    /// <summary>How many times a rename is tried before a write gives up.</summary>
    internal static int MoveAttempts => RetryMilliseconds.Length + 1;

    /// <summary>The running application's data folder.</summary>
    public static FileStore Data => App.Current.Host.Files;

    public string Folder { get; }

    /// <summary>The file that cannot be put in place, if any; null when every write is in place.</summary>
    public StoreTrouble? Trouble => null;

    /// <summary>What the writes of this store and of its subfolders' stores are made of.</summary>
    internal FileOperations Operations
    {
        get => _root._operations;
        set => _root._operations = value;
    }

    /// <summary>A store confined to a folder inside this one, which this one has already opened.</summary>
    public FileStore Subfolder(string name) => new(PathOf(name), _flushToDisk, _root);

    /// <summary>Whether a name, relative or absolute, lies inside the folder.</summary>
    public bool Accepts(string name) =>
        !name.Contains('\0') && Resolve(name) is var path && path.Length > Folder.Length + 1
        && path.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The full path of a name.</summary>
    /// <exception cref="ArgumentException">The name leaves the folder.</exception>
    public string PathOf(string name) =>
        Accepts(name) ? Resolve(name) : throw new ArgumentException($"'{name}' is not inside the folder.", nameof(name));

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The file as UTF-8 text; null if there is none.</summary>
    public string? ReadText(string name) => Exists(name) ? File.ReadAllText(PathOf(name)) : null;

    /// <summary>The file's bytes; null if there is none.</summary>
    public byte[]? ReadBytes(string name) => Exists(name) ? File.ReadAllBytes(PathOf(name)) : null;

    public void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public void WriteBytes(string name, ReadOnlyMemory<byte> bytes) => WriteAll((name, bytes));

    /// <summary>
    /// Replaces several files, in order, and none of them until all have been written out. A program killed in the middle of the
    /// replacing leaves the old files, or the new ones once the folder is opened again.
    /// </summary>
    /// <exception cref="IOException">
    /// The files stay as they were; or, if one of them was held by another program all along, the new ones wait for the next write,
    /// which puts them in place before anything else. Until then a kill leaves the old files or the new ones, all of them.
    /// </exception>
    public void WriteAll(params IEnumerable<(string Name, ReadOnlyMemory<byte> Bytes)> files)
    {
        var paths = files.Select(file => (Path: PathOf(file.Name), file.Bytes)).ToList();
        FinishWaiting();
        if (paths.Count == 0)
            return;

        var mark = Guid.NewGuid().ToString("N")[..8];
        var list = PathOf(Replacing);
        List<(string Draft, string Path)> drafted = [];
        try
        {
            foreach (var (path, bytes) in paths)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                drafted.Add((DraftOf(path, mark), path));
                Draft(DraftOf(path, mark), bytes.Span);
            }

            if (paths.Find(file => Directory.Exists(file.Path)) is { Path: { } blocked })
                throw new IOException($"'{blocked}' is a folder.");

            // The list's arrival is the moment at which the new files count, all of them.
            if (drafted.Count > 1)
            {
                drafted.Insert(0, (DraftOf(list, mark), list));
                Draft(DraftOf(list, mark), Encoding.UTF8.GetBytes(string.Join('\n', [mark, .. paths.Select(NameOf)])));
            }
        }
        catch
        {
            drafted.ForEach(draft => TryDelete(draft.Draft));
            throw;
        }

        _waiting = drafted;
        FinishWaiting();
    }

    public void Delete(string name)
    {
        FinishWaiting();
        if (Exists(name))
            Operations.Delete(PathOf(name));
    }

    static string DraftOf(string path, string mark) => $"{path}.{mark}{DraftEnding}";

    void Draft(string draft, ReadOnlySpan<byte> bytes)
    {
        using var stream = Operations.Create(draft);
        Operations.Write(stream, bytes);
        Operations.Flush(stream, _flushToDisk);
    }

    void Move(string from, string to)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                Operations.Move(from, to);
                return;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException && attempt < RetryMilliseconds.Length)
            {
                Operations.Wait(TimeSpan.FromMilliseconds(RetryMilliseconds[attempt]));
            }
        }
    }

    void TryDelete(string path)
    {
        try
        {
            Operations.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A draft left behind counts for nothing, and the next opening clears it.
        }
    }

    // A write whose moves were refused goes on from where it stopped, so that no later write overtakes it.
    void FinishWaiting()
    {
        for (; _waiting is [var (draft, path), ..]; _waiting.RemoveAt(0))
        {
            if (File.Exists(draft))
                Move(draft, path);
        }

        _waiting = null;
        FinishReplacing();
    }

    // Once the list is in place every draft on it counts, so the moves that were refused or that a kill interrupted are made now.
    void FinishReplacing(bool opening = false)
    {
        var list = PathOf(Replacing);
        if (!File.Exists(list))
            return;

        foreach (var (draft, path) in Listed(File.ReadAllLines(list)).Where(listed => File.Exists(listed.Draft)))
        {
            try
            {
                Move(draft, path);
            }
            catch (Exception error) when (opening && error is IOException or UnauthorizedAccessException)
            {
                throw new FileHeldException(Path.GetRelativePath(_root.Folder, path).Replace('\\', '/'), error);
            }
        }

        TryDelete(list);
    }

    IEnumerable<(string Draft, string Path)> Listed(string[] lines) =>
        lines is [var mark, .. var names] && !Path.IsPathRooted(mark)
            ? names.Where(Accepts).Select(name => (DraftOf(PathOf(name), mark), PathOf(name)))

            // As earlier versions of the store left it: full paths, whose drafts carry no mark.
            : lines.Where(Accepts).Select(path => (PathOf(path) + DraftEnding, PathOf(path)));

    void Recover()
    {
        foreach (var list in Directory.GetFiles(Folder, Replacing, EveryFile))
        {
            var folder = Path.GetDirectoryName(list)!;
            (folder == Folder ? this : Subfolder(Path.GetRelativePath(Folder, folder))).FinishReplacing(opening: true);
        }

        foreach (var draft in Directory.GetFiles(Folder, "*" + DraftEnding, EveryFile))
            TryDelete(draft);
    }

    // Names, not paths, so that the folder may be moved or reached by another path in between.
    string NameOf((string Path, ReadOnlyMemory<byte>) file) => Path.GetRelativePath(Folder, file.Path).Replace('\\', '/');

    // A backslash separates folders on some systems, so it does on all.
    string Resolve(string name) => Path.GetFullPath(name.Replace('\\', '/'), Folder);
}
