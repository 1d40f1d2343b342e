using System.Text;

namespace RackRoyal.Engine.Storage;

/// <summary>The files of one folder. Each is replaced whole or not at all, and no name leads out of the folder.</summary>
public sealed class FileStore
{
    const string DraftEnding = ".writing";

    // Lists the drafts of a write of several files once all of them are out, so that a write cut short there is finished later.
    const string Replacing = ".replacing";

    readonly bool _flushToDisk;

    /// <summary>
    /// Opens a folder, making it if need be, and finishes a write of several files that was cut short after all were written out.
    /// Only a scratch folder should do without <paramref name="flushToDisk"/>.
    /// </summary>
    public FileStore(string folder, bool flushToDisk = true)
    {
        Folder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(folder).FullName);
        _flushToDisk = flushToDisk;
        FinishReplacing();
    }

    /// <summary>The running application's data folder.</summary>
    public static FileStore Data => App.Current.Host.Files;

    public string Folder { get; }

    /// <summary>A store confined to a folder inside this one.</summary>
    public FileStore Subfolder(string name) => new(PathOf(name), _flushToDisk);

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
    public void WriteAll(params IEnumerable<(string Name, ReadOnlyMemory<byte> Bytes)> files)
    {
        List<string> drafted = [];
        try
        {
            foreach (var (name, bytes) in files)
            {
                var path = PathOf(name);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                using var stream = new FileStream(path + DraftEnding, FileMode.Create, FileAccess.Write);
                drafted.Add(path);
                stream.Write(bytes.Span);
                stream.Flush(_flushToDisk);
            }

            if (drafted.Find(Directory.Exists) is { } blocked)
                throw new IOException($"'{blocked}' is a folder.");
            if (drafted.Count > 1)
                DraftList(drafted);
        }
        catch
        {
            drafted.ForEach(path => File.Delete(path + DraftEnding));
            throw;
        }

        // The list's arrival is the moment at which the new files count, all of them.
        var list = PathOf(Replacing);
        if (drafted.Count > 1)
            File.Move(list + DraftEnding, list, overwrite: true);
        drafted.ForEach(path => File.Move(path + DraftEnding, path, overwrite: true));
        if (drafted.Count > 1)
            File.Delete(list);
    }

    public void Delete(string name)
    {
        if (Exists(name))
            File.Delete(PathOf(name));
    }

    void DraftList(List<string> drafted)
    {
        using var stream = new FileStream(PathOf(Replacing) + DraftEnding, FileMode.Create, FileAccess.Write);
        stream.Write(Encoding.UTF8.GetBytes(string.Join('\n', drafted)));
        stream.Flush(_flushToDisk);
    }

    // Once the list is in place every draft on it counts, so the moves that a kill interrupted are made now.
    void FinishReplacing()
    {
        var list = PathOf(Replacing);
        if (!File.Exists(list))
            return;

        foreach (var path in File.ReadAllLines(list).Where(path => Accepts(path) && File.Exists(path + DraftEnding)))
            File.Move(path + DraftEnding, path, overwrite: true);
        File.Delete(list);
    }

    // A backslash separates folders on some systems, so it does on all.
    string Resolve(string name) => Path.GetFullPath(name.Replace('\\', '/'), Folder);
}
