using System.Runtime.InteropServices;

namespace RackRoyal.Engine.Storage;

/// <summary>
/// Tells a plain file from what only looks like one: a named pipe waits for ever for a writer, a device such as <c>/dev/zero</c>
/// feeds a reader without end, and a link may lead to either. The game opens a path only once it is known to be a plain file.
/// </summary>
public static partial class PlainFile
{
    // The kinds of file in a mode, as the runtime's own file calls report them on every system.
    const int KindBits = 0xF000;
    const int Pipe = 0x1000;
    const int CharacterDevice = 0x2000;
    const int Folder = 0x4000;
    const int BlockDevice = 0x6000;
    const int Plain = 0x8000;
    const int Socket = 0xC000;

    // The status that the runtime's call fills: a word of flags, then the mode, then more than a reader of the kind needs.
    const int StatusBytes = 256;
    const int ModeOffset = 4;

    /// <summary>
    /// What the path leads to, once its links are followed, where that is something other than a plain file ("a named pipe", "a
    /// device", "a socket", "a folder"); null for a plain file, or where nothing is there.
    /// </summary>
    /// <remarks>The path is looked at, never opened.</remarks>
    public static string? NotPlain(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.Exists(path) ? "a folder" : null;

        Span<byte> status = stackalloc byte[StatusBytes];
        try
        {
            if (Stat(path, status) != 0)
                return null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return Directory.Exists(path) ? "a folder" : null;
        }

        return (BitConverter.ToInt32(status[ModeOffset..]) & KindBits) switch
        {
            Plain => null,
            Pipe => "a named pipe",
            CharacterDevice or BlockDevice => "a device",
            Folder => "a folder",
            Socket => "a socket",
            _ => "no plain file",
        };
    }

    /// <summary>Whether a plain file is there, once links are followed.</summary>
    public static bool Exists(string path) => File.Exists(path) && NotPlain(path) is null;

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, Span<byte> status);
}
