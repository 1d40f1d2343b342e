using System.Text;
using System.Text.RegularExpressions;

namespace RackRoyal.Engine.Storage;

/// <summary>The files of one folder. Each is replaced whole or not at all, and no name leads out of the folder.</summary>
public sealed partial class FileStore
{
    const string DraftEnding = ".writing";

    // What a draft adds to its file's name: a dot, the write's mark, and the ending.
    const int DraftAdds = 1 + 8 + 8;

    // The longest that file systems take, in bytes of UTF-8: a step of a path, and the whole of it.
    const int MostStepBytes = 255;
    const int MostPathBytes = 4095;

    // A refused move is tried again after these times: soon at first, for a scanner that holds a file for a moment, then a few times
    // a minute, each time once, so that a file held for a whole session costs the frames nothing.
    static readonly TimeSpan[] RetryAfter = [.. new[] { 0.1, 0.5, 2, 5, 10, 20 }.Select(TimeSpan.FromSeconds)];

    internal const string Lock = ".lock";

    // Hidden files too, for the lists are; but no link, to a folder or a file: one could lead out of the folder, or back into it.
    static readonly EnumerationOptions EveryFile = new()
    {
        RecurseSubdirectories = true,
        IgnoreInaccessible = true,
        AttributesToSkip = FileAttributes.ReparsePoint,
    };

    readonly bool _flushToDisk;
    readonly FileStore _root;
    readonly TimeProvider _time;
    FileOperations _operations = new();

    static readonly IReadOnlySet<string> NothingHeld = new HashSet<string>();

    // The root's alone, since a subfolder's store is made anew for each use: the writes that wait for a file, no two on the same file.
    readonly List<Write> _waiting = [];
    readonly List<LogEntry> _recovered = [];
    // The files whose drafts could not be made, each until it is written or removed.
    readonly List<StoreTrouble> _draftTroubles = [];
    long _sequence;

    /// <summary>
    /// Opens a folder, making it if need be. A write of several files that was cut short after all were written out is finished,
    /// here and in every folder below but those reached by a link, and every draft that no such write lists is cleared: so only the
    /// holder of the folder's <see cref="LockedFolder"/> should open it. Only a scratch folder should do without
    /// <paramref name="flushToDisk"/>.
    /// </summary>
    /// <param name="time">The clock by which a refused file is tried again.</param>
    /// <exception cref="FileHeldException">A write that was cut short cannot be finished.</exception>
    public FileStore(string folder, bool flushToDisk = true, TimeProvider? time = null)
        : this(folder, flushToDisk, time, operations: new FileOperations())
    {
    }

    /// <summary>Opens a folder whose files are changed by the given operations, its opening's included.</summary>
    internal FileStore(string folder, bool flushToDisk, TimeProvider? time, FileOperations operations)
        : this(folder, flushToDisk, time ?? TimeProvider.System, root: null)
    {
        _operations = operations;
        Recover();
    }

    FileStore(string folder, bool flushToDisk, TimeProvider time, FileStore? root)
    {
        Folder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(folder).FullName);
        (_flushToDisk, _time, _root) = (flushToDisk, time, root ?? this);
    }

    /// <summary>The running application's data folder.</summary>
    public static FileStore Data => App.Current.Host.Files;

    public string Folder { get; }

    /// <summary>The file that has failed the longest of <see cref="Troubles"/>; null while every write is in place.</summary>
    public StoreTrouble? Trouble => Troubles is [var oldest, ..] ? oldest : null;

    /// <summary>
    /// Each file that this store and its subfolders' stores cannot put in place, the one that has failed the longest first; empty
    /// while every write is in place. A file's trouble lasts until the file is written or removed, whatever happens to the others.
    /// </summary>
    /// <remarks>It is the same record for as long as the file and its error stay the same.</remarks>
    public IReadOnlyList<StoreTrouble> Troubles
    {
        get
        {
            // Asked at every save tick: while nothing fails, as nearly always, it is answered without a query, which would allocate.
            var root = _root;
            if (root._draftTroubles.Count == 0 && !root._waiting.Exists(write => write.Trouble is not null))
                return [];
            return [.. root._waiting.Select(write => write.Trouble).OfType<StoreTrouble>().Concat(root._draftTroubles)
                .OrderBy(trouble => trouble.Since).DistinctBy(trouble => trouble.Name)];
        }
    }

    /// <summary>What opening the folder found of the writes that a stop cut short, and did with them.</summary>
    public IReadOnlyList<LogEntry> Recovered => _root._recovered;

    /// <summary>What the writes of this store and of its subfolders' stores are made of.</summary>
    internal FileOperations Operations
    {
        get => _root._operations;
        set => _root._operations = value;
    }

    /// <summary>A store confined to a folder inside this one, which this one has already opened.</summary>
    public FileStore Subfolder(string name) => new(PathOf(name), _flushToDisk, _time, _root);

    /// <summary>Whether a name, relative or absolute, lies inside the folder.</summary>
    public bool Accepts(string name) =>
        !name.Contains('\0') && Resolve(name) is var path && path.Length > Folder.Length + 1
        && path.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>
    /// Whether a name, or a folder on its way, is one that the store keeps for its own files, or for what it has set aside
    /// (<see cref="SetAside"/>). A file fetched from elsewhere may never take one.
    /// </summary>
    public static bool IsReserved(string name) => IsStoresOwn(name) || name.Split('/', '\\').Any(IsSetAsideStep);

    /// <summary>Whether a name, or a folder on its way, is one of the store's own files: a draft, a list of drafts or the lock.</summary>
    /// <remarks>No write takes such a name: the next opening would take the file for one of the store's own.</remarks>
    public static bool IsStoresOwn(string name) => name.Split('/', '\\').Any(IsStoresOwnStep);

    // In capitals or not, since some file systems do not tell them apart.
    static bool IsStoresOwnStep(string step) =>
        step.Equals(Lock, StringComparison.OrdinalIgnoreCase) || step.StartsWith(Replacing, StringComparison.OrdinalIgnoreCase)
        || step.EndsWith(DraftEnding, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Whether a file of that name, which <see cref="Accepts"/>, can be written: neither a step of its path nor the whole, with the
    /// ending of its draft, is longer than file systems take.
    /// </summary>
    public bool Fits(string name)
    {
        var path = PathOf(name);
        var steps = Path.GetRelativePath(Folder, path).Split(Path.DirectorySeparatorChar);
        return Encoding.UTF8.GetByteCount(path) + DraftAdds <= MostPathBytes
            && steps.SkipLast(1).All(step => Encoding.UTF8.GetByteCount(step) <= MostStepBytes)
            && Encoding.UTF8.GetByteCount(steps[^1]) + DraftAdds <= MostStepBytes;
    }

    /// <summary>The full path of a name.</summary>
    /// <exception cref="ArgumentException">The name leaves the folder.</exception>
    public string PathOf(string name) =>
        Accepts(name) ? Resolve(name) : throw new ArgumentException($"'{name}' is not inside the folder.", nameof(name));

    /// <summary>Whether there is such a file, or a write of it waiting.</summary>
    public bool Exists(string name) => _root.Waiting(PathOf(name)) is not null || File.Exists(PathOf(name));

    /// <summary>Whether a folder, or a link to one, has the name.</summary>
    public bool IsFolder(string name) => Directory.Exists(PathOf(name));

    /// <summary>The file as UTF-8 text, as its last write left it even if that still waits; null if there is none.</summary>
    public string? ReadText(string name)
    {
        if (ReadBytes(name) is not { } bytes)
            return null;
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>The file's bytes, as its last write left them even if that still waits; null if there is none.</summary>
    /// <exception cref="IOException">What is there is a pipe or a device, or a link to one, which is not opened.</exception>
    public byte[]? ReadBytes(string name)
    {
        var path = PathOf(name);
        if (_root.Waiting(path) is { } waiting)
            return waiting.ToArray();
        if (!File.Exists(path))
            return null;
        return PlainFile.NotPlain(path) is { } kind
            ? throw new IOException($"'{NameOf(path)}' is {kind}, not a file.")
            : Operations.Read(path);
    }

    public void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public void WriteBytes(string name, ReadOnlyMemory<byte> bytes) => WriteAll((name, bytes));

    /// <summary>
    /// Replaces several files, in order, and none of them until all have been written out. A program killed in the middle of the
    /// replacing leaves the old files, or the new ones once the folder is opened again.
    /// </summary>
    /// <remarks>
    /// Once it has returned the write counts. A file that another program holds waits, and is tried again from <see cref="Retry"/>;
    /// the others go on. A later write of a waiting file takes the waiting one's place, with the rest of its files, so that one move
    /// brings the folder up to date once the file is free.
    /// </remarks>
    /// <exception cref="IOException">
    /// The files could not be written out (a full disk, a folder in the way, a name that the store keeps for its own files); they
    /// stay as they were.
    /// </exception>
    public void WriteAll(params IEnumerable<(string Name, ReadOnlyMemory<byte> Bytes)> files)
    {
        if (PathsOf(files) is { Count: > 0 } paths)
            _root.Replace(paths);
    }

    // A file named twice is written once, with its last content; and none may take a name of the store's own files.
    List<(string Path, ReadOnlyMemory<byte> Bytes)> PathsOf(IEnumerable<(string Name, ReadOnlyMemory<byte> Bytes)> files)
    {
        List<(string Path, ReadOnlyMemory<byte> Bytes)> paths = [];
        foreach (var (name, bytes) in files)
        {
            var path = PathOf(name);
            if (IsStoresOwn(NameOf(path)))
                throw new IOException($"'{NameOf(path)}' is a name that the store keeps for its own files.");
            paths.Add((path, bytes));
        }

        return paths.Count > 1 ? [.. paths.GroupBy(file => file.Path).Select(file => file.Last())] : paths;
    }

    /// <summary>
    /// Why the file cannot be written now, as a draft of these bytes shows, which is taken away again, whatever the outcome: for a file
    /// whose write failed with others, its own reason. Null where the draft could be made.
    /// </summary>
    public string? WhyUnwritable(string name, ReadOnlyMemory<byte> bytes)
    {
        var path = PathOf(name);
        if (Directory.Exists(path))
            return $"'{path}' is a folder.";

        var draft = DraftOf(path, Guid.NewGuid().ToString("N")[..8]);
        try
        {
            WriteOut(draft, bytes.Span);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return NamingFiles(error.Message);
        }
        finally
        {
            TryDelete(draft);
        }
    }

    /// <summary>Removes a file, and any write of it that waits; the other files of that write still reach the disk.</summary>
    public void Delete(string name)
    {
        var path = PathOf(name);

        // A waiting write whose list names the file, in place or not, is written again without it before the file goes: its list
        // would no longer find the file as it says, and the next opening would drop the whole write.
        if (_root._waiting.Exists(write => write.Names(file => file == path)))
            _root.Replace([], without: path);
        _root._draftTroubles.RemoveAll(trouble => trouble.Name == _root.NameOf(path));
        if (File.Exists(path))
            Operations.Delete(path);
    }

    /// <summary>Tries once more each waiting write whose time has come; the frame loop calls it.</summary>
    public void Retry()
    {
        // Called at every frame, it costs nothing while nothing waits: the tries, and what they allocate, are in a method of their own.
        if (_root._waiting.Count > 0)
            _root.RetryDue();
    }

    /// <summary>
    /// Tries every waiting write once more now, whatever its back-off: as the program stops or is put away, when the player may just
    /// have closed what held a file.
    /// </summary>
    public void RetryAll()
    {
        if (_root._waiting.Count > 0)
            _root.RetryDue(all: true);
    }

    void RetryDue(bool all = false)
    {
        var now = _time.GetUtcNow();

        // A write that goes in slices is its caller's to go on with: moved here, it would be moved whole, and hold the frame or the
        // stop as long; a stop leaves it listed, for the next opening to finish.
        foreach (var write in _waiting.Where(write => !write.InSlices && (all || write.Due <= now)).ToList())
        {
            if (write.Moves.TrueForAll(move => File.Exists(move.Draft)))
            {
                TryMoves(write, NothingHeld);
                continue;
            }

            // Something took a draft away, so the write is made again from what it holds.
            try
            {
                Replace([.. write.Moves.Select(move => (move.Path, move.Bytes))]);
            }
            catch (IOException)
            {
                write.Due = NextTry(write);
                write.Tries++;
            }
        }
    }

    static string DraftOf(string path, string mark) => $"{path}.{mark}{DraftEnding}";

    /// <summary>An error of a write, with each draft that it names, which lived only as long as the write, named as its file.</summary>
    public static string NamingFiles(string error) => DraftMark().Replace(error, "");

    [GeneratedRegex(@"\.[0-9a-f]{8}\.writing\b")]
    private static partial Regex DraftMark();

    // Writes the files, or takes one out of the waiting writes for its removal, so that each waiting write stays whole:
    // - The write overtakes every waiting write that names one of its files, and carries the files of those that still wait: one
    //   move a file then brings the folder up to date, and no kill leaves a file newer than the rest of the set it came with.
    // - A file that a waiting write's list names counts as waiting though it is in place: until that list goes, an opening checks
    //   the file against it, and would drop the whole write, the waiting files with it, for a file that has changed or gone.
    // - The write takes the back-off and the trouble of the oldest refusal that it overtakes, so that a held file is not tried at
    //   every write, and its trouble is as old as its first refusal.
    // Drafts that a write in slices has written out already are taken as they are, and its moves are made until its slice ends.
    Write? Replace(List<(string Path, ReadOnlyMemory<byte> Bytes)> files, string? without = null, Slices? slices = null)
    {
        // Nothing waits, as nearly always: nothing is overtaken, and every file is moved at once.
        if (_waiting.Count == 0)
        {
            if (files.Count == 0)
                return null;
            var single = Draft(files, listed: files.Count > 1 || slices is not null, slices);
            TryMoves(single, NothingHeld, slices?.Until);
            return single;
        }

        bool Replaced(string path) => path == without || files.Exists(file => file.Path == path);
        var overtaken = _waiting.FindAll(waiting => waiting.Names(Replaced));
        var carried = overtaken.SelectMany(waiting => waiting.Moves).Where(move => !Replaced(move.Path))
            .Select(move => (move.Path, move.Bytes));
        List<(string Path, ReadOnlyMemory<byte> Bytes)> all = [.. files, .. carried];
        if (all.Count == 0)
        {
            overtaken.ForEach(Retire);
            return null;
        }

        // Listed before the overtaken lists go, so that at every step some list speaks for the waiting files.
        var write = Draft(all, listed: all.Count > 1 || overtaken.Count > 0 || slices is not null, slices);
        var waitingFiles = overtaken.SelectMany(waiting => waiting.Moves).Select(move => move.Path).ToHashSet();
        if (overtaken.MinBy(waiting => waiting.Trouble?.Since) is { } oldest)
        {
            (write.Trouble, write.Tries, write.Due) = (oldest.Trouble, oldest.Tries, oldest.Due);

            // A removed file's trouble goes with it, to a file that waited beside it, and as long.
            if (without is not null && write.Trouble?.Name == NameOf(without))
            {
                write.Trouble = write.Moves.Select(move => move.Path).FirstOrDefault(waitingFiles.Contains) is { } next
                    ? write.Trouble with { Name = NameOf(next) }
                    : null;
            }
        }
        overtaken.ForEach(Retire);

        // The files that waited are tried only when their turn comes; the others are moved at once.
        TryMoves(write, write.Due > _time.GetUtcNow() ? waitingFiles : NothingHeld, slices?.Until);
        return write;
    }

    Write Draft(List<(string Path, ReadOnlyMemory<byte> Bytes)> files, bool listed, Slices? slices = null)
    {
        var mark = slices?.Mark ?? NewMark();
        List<Change> changes = [];
        var drafting = files[0].Path;
        try
        {
            // A file of the write may not be a folder, nor the folder of another file of it: its move could never be made.
            var folders = FoldersOf(files);
            foreach (var (path, _) in files)
            {
                drafting = path;
                if (folders.Contains(path) || Directory.Exists(path))
                    throw new IOException($"'{path}' is a folder.");
            }

            foreach (var (path, bytes) in files)
            {
                drafting = path;
                changes.Add(new(path, DraftOf(path, mark), bytes));
                if (slices?.Drafted.Contains(path) == true)
                    continue;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                WriteOut(changes[^1].Draft, bytes.Span);
            }

            var write = new Write(mark, changes);
            if (listed)
                List(write);
            if (_draftTroubles.Count > 0)
                _draftTroubles.RemoveAll(trouble => changes.Exists(change => NameOf(change.Path) == trouble.Name));
            return write;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            changes.ForEach(change => TryDelete(change.Draft));
            if (slices is not null)
                slices.Drafted.ToList().ForEach(path => TryDelete(DraftOf(path, mark)));
            NoteDraftTrouble(drafting, error);
            if (error is IOException)
                throw;
            throw new IOException(error.Message, error);
        }
    }

    void NoteDraftTrouble(string path, Exception error)
    {
        if (!_draftTroubles.Exists(trouble => trouble.Name == NameOf(path)))
            _draftTroubles.Add(new StoreTrouble(NameOf(path), error.Message, _time.GetUtcNow()));
    }

    static string NewMark() => Guid.NewGuid().ToString("N")[..8];

    // The folders on the way to the files, inside the store's.
    HashSet<string> FoldersOf(List<(string Path, ReadOnlyMemory<byte> Bytes)> files)
    {
        HashSet<string> folders = [];
        foreach (var (path, _) in files)
        {
            for (var folder = Path.GetDirectoryName(path); folder?.Length > Folder.Length && folders.Add(folder);)
                folder = Path.GetDirectoryName(folder);
        }

        return folders;
    }

    void WriteOut(string draft, ReadOnlySpan<byte> bytes)
    {
        using var stream = Operations.Create(draft);
        Operations.Write(stream, bytes);
        Operations.Flush(stream, _flushToDisk);
    }

    void FlushFolder(string folder)
    {
        if (_flushToDisk)
            Operations.FlushFolder(folder);
    }

    // Makes each move once, but those of the files that are not yet to be tried again, until the given time if one is given: the
    // rest of a write in slices is then its caller's to go on with. A write that waits keeps its content.
    void TryMoves(Write write, IReadOnlySet<string> notYet, long? until = null)
    {
        List<string>? folders = null;
        (string Path, Exception Error)? refused = null;
        write.InSlices = false;
        foreach (var move in write.Moves.ToArray())
        {
            if (notYet.Contains(move.Path))
                continue;
            if (until is { } end && _time.GetTimestamp() >= end && refused is null)
            {
                write.InSlices = true;
                break;
            }

            try
            {
                Operations.Move(move.Draft, move.Path);
                write.Moves.Remove(move);
                if (_flushToDisk && Path.GetDirectoryName(move.Path) is { } folder && folders?.Contains(folder) != true)
                    (folders ??= []).Add(folder);
            }
            catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
            {
                refused ??= (move.Path, refusal);
            }
        }

        foreach (var folder in folders ?? [])
            FlushFolder(folder);
        if (write.Moves.Count == 0)
        {
            _waiting.Remove(write);
            if (write.List is { } list)
                TryDelete(list);
            return;
        }

        if (refused is var (path, error))
        {
            // A file that another program holds is tried again as any other: the write no longer goes in slices.
            write.InSlices = false;
            write.Trouble = new StoreTrouble(NameOf(path), error.Message, write.Trouble?.Since ?? _time.GetUtcNow());
            write.Due = NextTry(write);
            write.Tries++;
        }

        write.Keep();
        if (!_waiting.Contains(write))
            _waiting.Add(write);

        // A kill would lose a write of one file that waits, had it no list.
        if (write.List is null)
        {
            try
            {
                List(write);
            }
            catch (Exception listing) when (listing is IOException or UnauthorizedAccessException)
            {
                // It waits in memory, and is listed when it is next written.
            }
        }
    }

    DateTimeOffset NextTry(Write write) => _time.GetUtcNow() + RetryAfter[Math.Min(write.Tries, RetryAfter.Length - 1)];

    // The waiting write gives way to one that carries its files: its list goes first, so that no kill leaves it to be finished.
    void Retire(Write write)
    {
        _waiting.Remove(write);
        if (write.List is { } list)
            TryDelete(list);
        write.Moves.ForEach(move => TryDelete(move.Draft));
    }

    // Asked at every read: it looks without a query, which would allocate though nothing waits.
    ReadOnlyMemory<byte>? Waiting(string path)
    {
        foreach (var write in _waiting)
        {
            foreach (var move in write.Moves)
            {
                if (move.Path == path)
                    return move.Bytes;
            }
        }

        return null;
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

    // Names, not paths, so that the folder may be moved or reached by another path in between.
    string NameOf(string path) => Path.GetRelativePath(Folder, path).Replace('\\', '/');

    // A backslash separates folders on some systems, so it does on all.
    string Resolve(string name) => Path.GetFullPath(name.Replace('\\', '/'), Folder);

    /// <summary>A file of a write, the draft that holds its content, and the content.</summary>
    readonly record struct Change(string Path, string Draft, ReadOnlyMemory<byte> Bytes);

    /// <summary>A write's moves that are still to be made, and how its refusal stands.</summary>
    sealed class Write(string mark, List<Change> moves)
    {
        public string Mark { get; } = mark;

        public List<Change> Moves { get; private set; } = moves;

        public string? List { get; set; }

        /// <summary>The files that its list names.</summary>
        public HashSet<string> Listed { get; set; } = [];

        /// <summary>Whether one of the files that it is still to move, or that its list names, is such.</summary>
        public bool Names(Func<string, bool> file) => Moves.Exists(move => file(move.Path)) || Listed.Any(file);

        public StoreTrouble? Trouble { get; set; }

        public int Tries { get; set; }

        /// <summary>Whether its caller makes its moves, a slice at a time, rather than <see cref="Retry"/>.</summary>
        public bool InSlices { get; set; }

        public DateTimeOffset Due { get; set; }

        // The caller may reuse its buffers once the write has returned.
        public void Keep()
        {
            if (!_kept)
                Moves = Moves.ConvertAll(move => move with { Bytes = move.Bytes.ToArray() });
            _kept = true;
        }

        bool _kept;
    }
}
