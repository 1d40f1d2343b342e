using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace RackRoyal.Engine.Storage;

public sealed partial class FileStore
{
    // Lists the files of a write once all of them are out: a line with the write's mark, which its drafts carry, and its place among
    // the writes; a line for each file with the length and hash of its draft and its name in the folder; and a closing line. From
    // its arrival the write counts, and whatever of it is not yet in place is put there by a retry or the next opening. Only a whole
    // list is finished, with drafts that are what it says, in the order of the writes; no other write's draft is taken for its own.
    const string Replacing = ".replacing";
    const string Closing = "end";

    // Lists the write in the folder, and waits until the list is on the disk.
    void List(Write write)
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{write.Mark} {++_sequence}\n");
        foreach (var move in write.Moves)
            text.Append(CultureInfo.InvariantCulture, $"{move.Bytes.Length} {Hash(move.Bytes.Span)} {NameOf(move.Path)}\n");
        text.Append(Closing).Append('\n');

        var list = PathOf($"{Replacing}.{write.Mark}");
        var draft = DraftOf(list, write.Mark);
        try
        {
            WriteOut(draft, Encoding.UTF8.GetBytes(text.ToString()));

            // The list counts once it is in place, so every draft that it names is on the disk first, by its name too: a power cut
            // would otherwise leave a list whose drafts in another folder are gone.
            foreach (var folder in write.Moves.Select(move => Path.GetDirectoryName(move.Draft)!).Append(Folder).Distinct())
                FlushFolder(folder);
            Operations.Move(draft, list);
        }
        catch
        {
            TryDelete(draft);
            throw;
        }

        FlushFolder(Folder);
        write.List = list;
        write.Listed = [.. write.Moves.Select(move => move.Path)];
    }

    static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    // A link is not followed, for it could lead out of the folder: what it leads to is never the store's.
    static bool Holds(string path, (long Length, string Hash) expected) =>
        IsFile(path) && File.ReadAllBytes(path) is var bytes && bytes.Length == expected.Length && Hash(bytes) == expected.Hash;

    static bool IsFile(string path) => PlainFile.Exists(path) && new FileInfo(path).LinkTarget is null;

    // Whether a draft may be moved to the path: nothing is there, or a file, and no link is on the way to it inside the folder.
    bool Takes(string path)
    {
        var file = new FileInfo(path);
        if (Directory.Exists(path) || file.LinkTarget is not null)
            return false;
        for (var folder = file.Directory; folder is not null && folder.FullName.Length > Folder.Length; folder = folder.Parent)
        {
            if (folder.LinkTarget is not null)
                return false;
        }

        return true;
    }

    void Recover()
    {
        var lists = Directory.GetFiles(Folder, Replacing + "*", EveryFile)
            .Where(path => !path.EndsWith(DraftEnding, StringComparison.Ordinal))
            .Select(Read).OrderBy(list => list.Sequence).ToList();
        foreach (var list in lists)
            Finish(list);

        foreach (var draft in Directory.GetFiles(Folder, "*" + DraftEnding, EveryFile))
            TryDelete(draft);
    }

    // Only a list that reads as the store writes them is trusted: named for its write's mark, with that mark in its first line. The
    // store never lists a name of its own files. Earlier versions of the store wrote a list named ".replacing" alone, with bare names
    // after the mark, or full paths whose drafts carried no mark.
    Listing Read(string list)
    {
        var folder = Path.GetDirectoryName(list)!;
        var store = folder == Folder ? this : Subfolder(Path.GetRelativePath(Folder, folder));

        // A pipe in a list's place would keep the opening waiting for a writer that never comes.
        if (!IsFile(list))
            return new(list, 0, [], IsWhole: false);
        var text = File.ReadAllText(list);
        var lines = text.Split('\n');
        bool Names(string name) => store.Accepts(name) && !IsStoresOwn(name);
        if (Path.GetFileName(list) == Replacing)
        {
            var earlier = lines is [var first, .. var names] && !Path.IsPathRooted(first)
                ? names.Where(Names).Select(name => new Listed(store.PathOf(name), DraftOf(store.PathOf(name), first), null))
                : lines.Where(Names).Select(path => new Listed(store.PathOf(path), store.PathOf(path) + DraftEnding, null));
            List<Listed> files = [.. earlier];
            return new(list, 0, files, IsWhole: files.Count > 0);
        }

        if (Header().Match(lines[0]) is not { Success: true } header || Path.GetFileName(list) != $"{Replacing}.{header.Groups["mark"]}")
            return new(list, 0, [], IsWhole: false);

        var mark = header.Groups["mark"].Value;
        var entries = lines.Length > 2 ? lines[1..^2].Select(line => Entry().Match(line)).ToList() : [];
        var listed = entries.Where(entry => entry.Success && Names(entry.Groups["name"].Value))
            .Select(entry => (Path: store.PathOf(entry.Groups["name"].Value), entry.Groups))
            .Select(entry => new Listed(
                entry.Path,
                DraftOf(entry.Path, mark),
                (long.Parse(entry.Groups["length"].Value, CultureInfo.InvariantCulture), entry.Groups["hash"].Value)))
            .ToList();
        var whole = text.EndsWith($"\n{Closing}\n", StringComparison.Ordinal) && listed.Count == entries.Count && listed.Count > 0;
        return new(list, long.Parse(header.Groups["sequence"].Value, CultureInfo.InvariantCulture), listed, whole);
    }

    void Finish(Listing list)
    {
        var name = NameOf(list.Path);
        if (!list.IsWhole)
        {
            Report(LogLevel.Warning, $"'{name}' is cut short or damaged, so its write was not finished.");
            TryDelete(list.Path);
            return;
        }

        // A draft that is gone was moved before the stop, if its file holds what the list says.
        var wrong = list.Files.Where(file => file.Expected is { } expected && !Holds(file.Draft, expected) && !Holds(file.Path, expected))
            .Select(file => File.Exists(file.Draft)
                ? $"the draft of '{NameOf(file.Path)}' is not what was written"
                : $"the draft of '{NameOf(file.Path)}' is gone")
            .ToList();

        // Only a draft that holds what the list says is moved: a file that holds it already keeps its place, and its draft, damaged
        // or not, is cleared with the others. A list of an earlier version says nothing of its drafts, so each of them is moved.
        var moves = list.Files.Where(file => file.Expected is { } expected ? Holds(file.Draft, expected) : IsFile(file.Draft)).ToList();

        // A folder or a link where a file should go is no hold that another program will give up: the write could never be finished.
        wrong.AddRange(moves.Where(move => !Takes(move.Path)).Select(move => $"'{NameOf(move.Path)}' is a folder or a link, not a file"));
        if (wrong.Count > 0)
        {
            Report(LogLevel.Warning, $"The write that '{name}' lists was not finished: {string.Join("; ", wrong)}.");
            TryDelete(list.Path);
            return;
        }

        List<Listed> moved = [];
        var isCut = false;
        foreach (var move in moves)
        {
            try
            {
                Operations.Move(move.Draft, move.Path);
                moved.Add(move);
            }
            catch (Exception error) when ((error is IOException or UnauthorizedAccessException) && IsFile(move.Draft) && Takes(move.Path))
            {
                throw new FileHeldException(NameOf(move.Path), error);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Something came in the way since: the rest of the write is set aside with it.
                Report(LogLevel.Warning, $"The write that '{name}' lists was cut off at '{NameOf(move.Path)}': {error.Message}");
                isCut = true;
                break;
            }
        }

        foreach (var folder in moved.Select(move => Path.GetDirectoryName(move.Path)!).Distinct())
            FlushFolder(folder);
        TryDelete(list.Path);
        if (moved.Count > 0 && !isCut)
            Report(LogLevel.Info, $"Finished a write that was cut short: {string.Join(", ", moved.Select(move => NameOf(move.Path)))}.");
    }

    void Report(LogLevel level, string text) => _recovered.Add(new LogEntry(level, $"FileStore, {text}"));

    [GeneratedRegex(@"^(?<mark>[0-9a-f]{8}) (?<sequence>[0-9]{1,18})$")]
    private static partial Regex Header();

    [GeneratedRegex(@"^(?<length>[0-9]{1,12}) (?<hash>[0-9a-f]{64}) (?<name>.+)$")]
    private static partial Regex Entry();

    /// <summary>A file that a list names, its draft, and the length and hash that the draft must have, if the list says.</summary>
    readonly record struct Listed(string Path, string Draft, (long Length, string Hash)? Expected);

    /// <summary>A list found on opening, its place among the writes, and whether it reads to its end.</summary>
    sealed record Listing(string Path, long Sequence, List<Listed> Files, bool IsWhole);
}
