using System.Text;
using System.Text.Encodings.Web;

namespace RackRoyal.Kit.Analytics;

/// <summary>
/// A file of JSON lines, each written as it comes. A full one replaces the one before it, and a new one begins; so does anything in
/// its place that is no plain file, which it never opens.
/// </summary>
sealed class Journal(FileStore files, string name)
{
    const long MaxBytes = 2 << 20;

    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly LastingFailure _writing = new($"DesktopKit, could not write {name}", $"DesktopKit, {name} written again");

    public void Append(JsonObject entry)
    {
        try
        {
            var file = new FileInfo(files.PathOf(name));
            if (!file.Exists)
                file.Directory!.Create();
            else if (file.Length >= MaxBytes || PlainFile.NotPlain(file.FullName) is not null)
                File.Move(file.FullName, Path.ChangeExtension(file.FullName, ".old.jsonl"), overwrite: true);
            using var stream = new FileStream(file.FullName, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            stream.Write(Encoding.UTF8.GetBytes((EndsWhole(stream) ? "" : "\n") + entry.ToJsonString(Readable) + '\n'));
            _writing.Worked();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _writing.Failed(error.Message);
        }
    }

    /// <summary>
    /// Whether the file ends where a line does, leaving the stream at its end. A line cut short, by a kill in the middle of its
    /// write, stays as it is, and its readers pass over it: the next one begins on a line of its own.
    /// </summary>
    static bool EndsWhole(FileStream stream)
    {
        if (stream.Length == 0)
            return true;

        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() == '\n';
    }
}
