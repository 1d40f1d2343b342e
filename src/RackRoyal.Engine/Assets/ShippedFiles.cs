using System.Globalization;
using System.Security.Cryptography;
using static System.FormattableString;

namespace RackRoyal.Engine.Assets;

/// <summary>
/// Finds, before the game opens, any of its own files that is not as it was shipped: the build lists every file of the asset folder
/// with its length and hash. One missing, cut short or changed would show the wrong words or none, or stop a level for good, or be
/// blamed on a map, while nothing said that the install is at fault.
/// </summary>
public static class ShippedFiles
{
    /// <summary>The name of the list in the asset folder.</summary>
    public const string List = "shipped.list";

    // The list's last line, after which a list cut short between two lines still shows where it ends.
    const string Closing = "end";

    /// <summary>The first listed file that is missing or not as listed, with its path; null while every one of them is sound.</summary>
    /// <remarks>The files are read side by side, so that the check costs the start little more than the reading.</remarks>
    public static DamagedFile? FirstDamaged(string assetFolder)
    {
        var list = Path.GetFullPath(Path.Combine(assetFolder, List));
        if (!File.Exists(list))
            return new DamagedFile(list, Missing: true, "It is not there.");

        List<Listed> files = [];
        try
        {
            if (PlainFile.NotPlain(list) is { } kind)
                return new DamagedFile(list, Missing: false, $"It is {kind}.");
            var lines = File.ReadAllLines(list);
            if (lines is not [.., Closing])
                return new DamagedFile(list, Missing: false, "It is cut short.");
            foreach (var (line, number) in lines.SkipLast(1).Select((line, at) => (line, at + 1)))
            {
                if (Parse(line) is not { } listed)
                    return new DamagedFile(list, Missing: false, Invariant($"Its line {number} names no file with its length and hash."));
                files.Add(listed);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new DamagedFile(list, Missing: false, error.Message);
        }

        var found = new DamagedFile?[files.Count];
        Parallel.For(0, files.Count, at => found[at] = Check(Path.GetFullPath(Path.Combine(assetFolder, files[at].Name)), files[at]));
        return found.FirstOrDefault(damaged => damaged is not null);
    }

    static DamagedFile? Check(string path, Listed listed)
    {
        if (!File.Exists(path))
            return new DamagedFile(path, Missing: true, "It is not there.");

        byte[] bytes;
        try
        {
            if (PlainFile.NotPlain(path) is { } kind)
                return new DamagedFile(path, Missing: false, $"It is {kind}.");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new DamagedFile(path, Missing: false, error.Message);
        }

        if (bytes.Length != listed.Length)
            return new DamagedFile(path, Missing: false, Invariant($"It holds {bytes.Length} bytes, and {listed.Length} were shipped."));
        return Convert.ToHexStringLower(SHA256.HashData(bytes)) == listed.Hash
            ? null
            : new DamagedFile(path, Missing: false, "Its bytes are not those that were shipped.");
    }

    // A line is the file's length, its hash and its path in the folder, which may hold spaces.
    static Listed? Parse(string line) =>
        line.Split(' ', 3) is [var length, var hash, { Length: > 0 } name]
        && long.TryParse(length, NumberStyles.None, CultureInfo.InvariantCulture, out var bytes) && hash.Length == 64
            ? new Listed(name, bytes, hash)
            : null;

    /// <summary>A file as the list gives it.</summary>
    readonly record struct Listed(string Name, long Length, string Hash);
}
