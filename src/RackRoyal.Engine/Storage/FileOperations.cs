namespace RackRoyal.Engine.Storage;

/// <summary>The operations by which a store changes its folder: each makes, fills, flushes, renames or removes one file.</summary>
/// <remarks>A store's writes pass through here alone, so that a test can stop them or refuse them at any one of them.</remarks>
internal class FileOperations
{
    // Unbuffered, so that each write is one write of the system's and nothing more reaches the file when it is closed.
    public virtual Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);

    public virtual void Write(Stream stream, ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    public virtual void Flush(Stream stream, bool toDisk)
    {
        if (stream is FileStream file)
            file.Flush(toDisk);
        else
            stream.Flush();
    }

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>Gives another program the time to let go of a file.</summary>
    public virtual void Wait(TimeSpan time) => Thread.Sleep(time);
}
