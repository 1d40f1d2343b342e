using System.Runtime.InteropServices;

namespace RackRoyal.Desktop;

/// <summary>The few calls of the X client library that the program makes for itself, beside those that SDL makes.</summary>
static unsafe partial class Xlib
{
    const string Library = "libX11.so.6";

    /// <summary>
    /// Has the library pass over every error that a display reports, until the scope is disposed, instead of ending the program with
    /// it as it does by default; null where the library is not to be had.
    /// </summary>
    public static ErrorsIgnored? IgnoringErrors()
    {
        try
        {
            return new ErrorsIgnored(XSetErrorHandler(&IgnoreError));
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [UnmanagedCallersOnly]
    static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    internal static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    internal static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    internal static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    internal static partial int XQueryTree(nint display, nuint window, nuint* root, nuint* parent, nuint** children, uint* count);

    [LibraryImport(Library)]
    internal static partial int XFlush(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int XStoreName(nint display, nuint window, string name);

    [LibraryImport(Library)]
    internal static partial int XFetchName(nint display, nuint window, byte** name);

    [LibraryImport(Library)]
    internal static partial int XGetWindowAttributes(nint display, nuint window, byte* attributes);

    [LibraryImport(Library)]
    internal static partial int XFree(void* data);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    /// <summary>The handler of X errors that was in force before, back in force once disposed.</summary>
    public sealed class ErrorsIgnored(nint before) : IDisposable
    {
        public void Dispose() => _ = XSetErrorHandler((delegate* unmanaged<nint, nint, int>)before);
    }
}
