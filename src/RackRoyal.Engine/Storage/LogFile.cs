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
    readonly Func<string, Stream> _open;
    Stream? _stream;

    public LogFile(string path, long mostBytes = 1 << 20)
        : this(path, OpenFile, mostBytes)
    {
    }

    /// <param name="path">The log's file.</param>
    /// <param name="open">Opens that file to append to it, each time the log starts afresh.</param>
    /// <param name="mostBytes">The bound of each of the two logs.</param>
    internal LogFile(string path, Func<string, Stream> open, long mostBytes = 1 << 20)
    {
        (FullPath, _open, _mostBytes) = (path, open, mostBytes);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _stream = _open(path);
    }

    public string FullPath { get; }

    /// <summary>
    /// Why the last line did not go into the log, as on a full disk; null once a line has. Only a log that took the line may be named
    /// as where it is to be read.
    /// </summary>
    public string? Failure { get; private set; }

    /// <summary>Appends a line, from any thread. A full disk costs the line and nothing else: no part of it is left in the log.</summary>
    public void Write(LogEntry entry)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Cut(Escaped(entry))}\n");
        var line = Encoding.UTF8.GetBytes(text);
        lock (_gate)
        {
            var end = _stream?.Position;
            try
            {
                if (_stream?.Position + line.Length > _mostBytes)
                    StartAfresh();
                end = _stream?.Position;
                _stream?.Write(line);
                Failure = _stream is null ? "The log is closed." : null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report it; what went in of the line, cut mid-word, is taken out again.
                Failure = error.Message;
                TryCutBack(end);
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

    /// <summary>
    /// The entry with each control character but the line break and the tab written as <c>\u</c> and its number: a damaged file that a
    /// line quotes would otherwise put its NUL bytes, carriage returns and terminal codes into the log as they stand.
    /// </summary>
    static LogEntry Escaped(LogEntry entry)
    {
        var text = entry.Text;
        if (!text.AsSpan().ContainsAnyInRange('\0', '\u001f') && !text.AsSpan().ContainsAnyInRange('\u007f', '\u009f'))
            return entry;

        var escaped = new StringBuilder(text.Length + 16);
        foreach (var character in text)
        {
            if (char.IsControl(character) && character is not ('\n' or '\t'))
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            else
                escaped.Append(character);
        }

        return entry with { Text = escaped.ToString() };
    }

    void TryCutBack(long? end)
    {
        try
        {
            if (end is { } length && _stream is { } stream && stream.Length > length)
                stream.SetLength(length);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A log that cannot be cut back keeps the piece, and the next line starts on the same line.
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
    static FileStream OpenFile(string path)
    {
        if (File.Exists(path) && PlainFile.NotPlain(path) is not null)
            File.Delete(path);
        return new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    void StartAfresh()
    {
        Dispose();
        File.Move(FullPath, Path.ChangeExtension(FullPath, ".old.log"), overwrite: true);
        _stream = _open(FullPath);
    }
}
