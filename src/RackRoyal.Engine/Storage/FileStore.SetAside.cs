using System.Globalization;

namespace RackRoyal.Engine.Storage;

public sealed partial class FileStore
{
    // What is set aside goes beside itself: the first as "name.broken", each later one as "name.broken.1", "name.broken.2", and so on.
    const string SetAsideEnding = ".broken";

    /// <summary>
    /// Moves a file or a folder that cannot serve out of the way of its name, by a rename beside it, which needs no room on the disk:
    /// to <c>name.broken</c>, or to <c>name.broken.N</c> if that is taken, so that nothing set aside earlier is replaced. A file whose
    /// bytes an earlier one holds already stays where it is, for a write to replace: a damage that comes back costs no more room.
    /// </summary>
    /// <returns>The name of what holds its content now.</returns>
    /// <exception cref="IOException">It could not be renamed; it is still in place.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be changed; it is still in place.</exception>
    public string SetAside(string name)
    {
        var path = PathOf(name);
        if (IsFile(path) && new FileInfo(path).Length is > 0 and var length)
        {
            // Only a copy of the same length is read, and only then the file: what has no length, a pipe too, is never opened.
            var same = SetAsideNames(path).TakeWhile(IsTaken).Where(copy => IsFile(copy) && new FileInfo(copy).Length == length)
                .FirstOrDefault(copy => File.ReadAllBytes(copy).AsSpan().SequenceEqual(File.ReadAllBytes(path)));
            if (same is not null)
                return NameOf(same);
        }

        var free = SetAsideNames(path).First(copy => !IsTaken(copy));
        Operations.Rename(path, free);
        FlushFolder(Path.GetDirectoryName(path)!);
        return NameOf(free);
    }

    static IEnumerable<string> SetAsideNames(string path)
    {
        yield return path + SetAsideEnding;
        for (var number = 1; ; number++)
            yield return path + SetAsideEnding + "." + number.ToString(CultureInfo.InvariantCulture);
    }

    // Anything by that name, a link that leads nowhere included.
    static bool IsTaken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    static bool IsSetAsideStep(string step) =>
        step.EndsWith(SetAsideEnding, StringComparison.OrdinalIgnoreCase)
        || (step.LastIndexOf(SetAsideEnding + ".", StringComparison.OrdinalIgnoreCase) is >= 0 and var at
            && step.AsSpan(at + SetAsideEnding.Length + 1) is { Length: > 0 } number && !number.ContainsAnyExceptInRange('0', '9'));
}
