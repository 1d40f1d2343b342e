using System.Runtime.InteropServices;

namespace RackRoyal.Engine.Storage;

/// <summary>
/// The operations by which a store reads and changes its folder: each reads, makes, fills, flushes, renames or removes one file.
/// </summary>
/// <remarks>
/// A store's writes, and its reads of the files that it serves, pass through here alone, so that a test can stop them or refuse them
/// at any one of them.
/// </remarks>
internal partial class FileOperations
{
    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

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

    /// <summary>Gives a file, a folder or a link a new name that nothing has yet; it is never copied, so it needs no room.</summary>
    public virtual void Rename(string from, string to)
    {
        if (Directory.Exists(from) && new DirectoryInfo(from).LinkTarget is null)
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: false);
    }

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>Puts a folder's names, as its renames and removals left them, on the disk.</summary>
    /// <remarks>
    /// A rename reaches the disk with the folder, not with the file. Windows flushes a move with the file, and opens no folder to
    /// flush it; a file system that cannot flush a folder is passed over.
    /// </remarks>
    public virtual void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var handle = Open(folder, 0);
        if (handle < 0)
            return;
        _ = Sync(handle);
        _ = Close(handle);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
