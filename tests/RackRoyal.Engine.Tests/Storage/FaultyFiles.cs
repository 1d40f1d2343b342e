namespace RackRoyal.Engine.Tests.Storage;

/// <summary>
/// A store's file operations, numbered from 1 and logged. From the one numbered <see cref="KillAt"/> on, none does anything, as
/// if the program had been killed there; the renames numbered from <see cref="RefuseAt"/> are refused <see cref="Refusals"/>
/// times, as while another program holds the file; while <see cref="IsFull"/>, every write fails as on a full disk.
/// </summary>
sealed class FaultyFiles : FileOperations
{
    public int KillAt { get; set; } = int.MaxValue;

    public int RefuseAt { get; init; } = int.MaxValue;

    public int Refusals { get; init; } = 1;

    /// <summary>Whether the disk is full; it may fill and empty as the test goes on.</summary>
    public bool IsFull { get; set; }

    /// <summary>The name that another program holds for now: every rename onto a file of that name is refused.</summary>
    public string? Held { get; set; }

    /// <summary>What a disk that lies keeps of the bytes written to a file, by its path.</summary>
    public Func<string, byte[], byte[]>? Keeps { get; init; }

    readonly Dictionary<Stream, string> _paths = [];

    /// <summary>Each operation asked for, as its number, its kind, and the file it is on.</summary>
    public List<(int Number, string Kind, string Path)> Log { get; } = [];

    /// <summary>The bytes that the program meant to write to each file, by its path, whether they reached it or not.</summary>
    public Dictionary<string, byte[]> Written { get; } = [];

    /// <summary>Which files the faults are in; the operations on others are made as asked, and not counted.</summary>
    public Func<string, bool> Counts { get; init; } = _ => true;

    /// <summary>Hears of each operation before it is made.</summary>
    public Action<int>? Asked { get; set; }

    public int Count => Log.Count;

    public int Renames { get; private set; }

    public bool IsKilled => Count >= KillAt;

    public override Stream Create(string path)
    {
        var stream = Goes("create", path) ? base.Create(path) : new MemoryStream();
        _paths[stream] = path;
        return stream;
    }

    public override void Write(Stream stream, ReadOnlySpan<byte> bytes)
    {
        var path = _paths[stream];
        Written[path] = bytes.ToArray();
        if (!Goes("write", path))
            return;
        if (IsFull && Counts(path))
            throw new IOException($"No space left on device : '{path}'", 28);
        base.Write(stream, Keeps is null ? bytes : Keeps(path, bytes.ToArray()));
    }

    /// <remarks>A flush to the disk is logged as a "sync", one that leaves the bytes to the system as a "flush".</remarks>
    public override void Flush(Stream stream, bool toDisk)
    {
        if (Goes(toDisk ? "sync" : "flush", _paths[stream]))
            base.Flush(stream, toDisk);
    }

    public override void FlushFolder(string folder)
    {
        if (Goes("sync folder", folder))
            base.FlushFolder(folder);
    }

    public override void Move(string from, string to)
    {
        if (!Goes("rename", from))
            return;
        if (Counts(from) && ((++Renames >= RefuseAt && Renames < RefuseAt + Refusals) || Path.GetFileName(to) == Held))
            throw new UnauthorizedAccessException($"Access to the path '{from}' is denied.");
        base.Move(from, to);
    }

    public override void Delete(string path)
    {
        if (Goes("delete", path))
            base.Delete(path);
    }

    bool Goes(string kind, string path)
    {
        if (!Counts(path))
            return true;
        Asked?.Invoke(Log.Count + 1);
        Log.Add((Log.Count + 1, kind, path));
        return Count < KillAt;
    }
}
