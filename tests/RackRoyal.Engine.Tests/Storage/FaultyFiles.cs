namespace RackRoyal.Engine.Tests.Storage;

/// <summary>
/// A store's file operations, numbered from 1 and logged. From the one numbered <see cref="KillAt"/> on, none does anything, as
/// if the program had been killed there; the renames numbered from <see cref="RefuseAt"/> are refused <see cref="Refusals"/>
/// times, as while another program holds the file.
/// </summary>
sealed class FaultyFiles : FileOperations
{
    public int KillAt { get; init; } = int.MaxValue;

    public int RefuseAt { get; init; } = int.MaxValue;

    public int Refusals { get; init; } = 1;

    /// <summary>Each operation asked for, as its number, its kind, and the file it is on.</summary>
    public List<(int Number, string Kind, string Path)> Log { get; } = [];

    /// <summary>The bytes written to each file, by its path.</summary>
    public Dictionary<string, byte[]> Written { get; } = [];

    public int Count => Log.Count;

    public int Renames { get; private set; }

    public bool IsKilled => Count >= KillAt;

    public override Stream Create(string path) => Goes("create", path) ? base.Create(path) : Stream.Null;

    public override void Write(Stream stream, ReadOnlySpan<byte> bytes)
    {
        var path = (stream as FileStream)?.Name ?? "";
        if (!Goes("write", path))
            return;
        Written[path] = bytes.ToArray();
        base.Write(stream, bytes);
    }

    public override void Flush(Stream stream, bool toDisk)
    {
        if (Goes("flush", (stream as FileStream)?.Name ?? ""))
            base.Flush(stream, toDisk);
    }

    public override void Move(string from, string to)
    {
        if (!Goes("rename", from))
            return;
        if (++Renames >= RefuseAt && Renames < RefuseAt + Refusals)
            throw new UnauthorizedAccessException($"Access to the path '{from}' is denied.");
        base.Move(from, to);
    }

    public override void Delete(string path)
    {
        if (Goes("delete", path))
            base.Delete(path);
    }

    // A refusal here lasts for a number of tries, however long they are apart.
    public override void Wait(TimeSpan time)
    {
    }

    bool Goes(string kind, string path)
    {
        Log.Add((Log.Count + 1, kind, path));
        return Count < KillAt;
    }
}
