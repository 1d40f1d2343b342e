using System.Text.Encodings.Web;

namespace RackRoyal.Kit.Analytics;

/// <summary>A file of JSON lines, each written as it comes. A full one replaces the one before it, and a new one begins.</summary>
sealed class Journal(FileStore files, string name)
{
    const long MaxBytes = 2 << 20;

    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void Append(JsonObject entry)
    {
        try
        {
            var file = new FileInfo(files.PathOf(name));
            if (!file.Exists)
                file.Directory!.Create();
            else if (file.Length >= MaxBytes)
                File.Move(file.FullName, Path.ChangeExtension(file.FullName, ".old.jsonl"), overwrite: true);
            File.AppendAllText(file.FullName, entry.ToJsonString(Readable) + '\n');
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            AppLog.Warning($"DesktopKit, could not write {name}: {error.Message}");
        }
    }
}
