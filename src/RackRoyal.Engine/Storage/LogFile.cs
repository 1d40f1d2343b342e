using System.Globalization;
using System.Text;

namespace RackRoyal.Engine.Storage;

/// <summary>A log on disk that never grows past a bound: when it is full it becomes the one older log, and starts afresh.</summary>
public sealed class LogFile : IDisposable
{
    /// <summary>
    /// The characters of a line that are kept, a crash's stack with room to spare: a longer line is cut, so that one line never
    /// fills the log and pushes the one before it out.
    /// </summary>
    public const int MostLineChars = 8192;

    readonly Lock _gate = new();
    readonly long _mostBytes;
    FileStream? _stream;

    public LogFile(string path, long mostBytes = 1 << 20)
    {
        (FullPath, _mostBytes) = (path, mostBytes);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _stream = Open();
    }

    public string FullPath { get; }

    /// <summary>Appends a line, from any thread. A full disk costs the line and nothing else.</summary>
    public void Write(LogEntry entry)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Cut(entry)}\n");
        var line = Encoding.UTF8.GetBytes(text);
        lock (_gate)
        {
            try
            {
                if (_stream?.Position + line.Length > _mostBytes)
                    StartAfresh();
                _stream?.Write(line);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report it.
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    static LogEntry Cut(LogEntry entry)
    {
        var text = entry.Text;
        if (text.Length <= MostLineChars)
            return entry;

        // Half a character would not decode.
        var kept = char.IsHighSurrogate(text[MostLineChars - 1]) ? MostLineChars - 1 : MostLineChars;
        var cut = string.Create(CultureInfo.InvariantCulture, $"{text.AsSpan(0, kept)}… ({text.Length - kept} more characters)");
        return entry with { Text = cut };
    }

    // A pipe in the log's place would keep its writer waiting for a reader, and a device take every line: it makes way for a file.
    FileStream Open()
    {
        if (File.Exists(FullPath) && PlainFile.NotPlain(FullPath) is not null)
            File.Delete(FullPath);
        return new(FullPath, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    void StartAfresh()
    {
        Dispose();
        File.Move(FullPath, Path.ChangeExtension(FullPath, ".old.log"), overwrite: true);
        _stream = Open();
    }
}
