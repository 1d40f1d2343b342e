using System.Runtime.InteropServices;
using static RackRoyal.Desktop.Xlib;

namespace RackRoyal.Desktop;

/// <summary>
/// Watches, on an X display, for the box of the game's that is on the screen, and ends the program with its code if another program
/// destroys it: the box would go on waiting for a button that nobody can press any more.
/// </summary>
sealed unsafe class BoxWatch : IDisposable
{
    const int LookMilliseconds = 200;

    // Long enough for the box to come up on a slow display, after which there is nothing more to watch for.
    static readonly TimeSpan LongestWaitForBox = TimeSpan.FromSeconds(10);

    // Time for the box's own call to come back, after a button has closed it.
    static readonly TimeSpan ReturnAfterClose = TimeSpan.FromSeconds(1);

    readonly string _title;
    readonly int _exitCode;
    readonly ManualResetEventSlim _returned = new();
    readonly Thread _watcher;
    readonly nint _display;
    readonly HashSet<nuint> _before;
    readonly Xlib.ErrorsIgnored? _errorsIgnored;

    // The box, once the one who shows it has named it: a box destroyed before the watch has found it by its title is still seen to go.
    volatile nuint _named;

    BoxWatch(string title, int exitCode, nint display)
    {
        (_title, _exitCode, _display) = (title, exitCode, display);

        // A window that the watch asks after may be gone by the time it answers; the default handler would end the program for that.
        _errorsIgnored = Xlib.IgnoringErrors();
        _before = [.. Titled()];
        _watcher = new Thread(Watch) { IsBackground = true, Name = "Box watch" };
        _watcher.Start();
    }

    /// <summary>Starts watching for a box so titled that is not on the screen yet; none where there is no X display to watch.</summary>
    public static BoxWatch? Start(string title, int exitCode)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
            return null;

        try
        {
            var display = XOpenDisplay(null);
            return display == 0 ? null : new BoxWatch(title, exitCode, display);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Names the box's window, for a box whose maker knows it, so that the watch need not find it by its title.</summary>
    public void Watch(nuint window) => _named = window;

    /// <summary>Notes that the box has returned, and lets the display go.</summary>
    public void Dispose()
    {
        _returned.Set();
        _watcher.Join();
        _ = XCloseDisplay(_display);
        _errorsIgnored?.Dispose();
        _returned.Dispose();
    }

    void Watch()
    {
        var waitUntil = DateTime.UtcNow + LongestWaitForBox;
        nuint box = 0;
        while (!_returned.Wait(LookMilliseconds))
        {
            if (box == 0)
            {
                box = _named != 0 ? _named : Titled().FirstOrDefault(window => !_before.Contains(window));
                if (box == 0 && DateTime.UtcNow > waitUntil)
                    return;
                continue;
            }

            if (!Exists(box) && !_returned.Wait(ReturnAfterClose))
                Environment.Exit(_exitCode);
        }
    }

    bool Exists(nuint window)
    {
        var attributes = stackalloc byte[WindowAttributesSize];
        return XGetWindowAttributes(_display, window, attributes) != 0;
    }

    // The top-level windows with the title, and those one level down, where a window manager puts a window into a frame of its own.
    List<nuint> Titled()
    {
        List<nuint> found = [];
        var root = XDefaultRootWindow(_display);
        foreach (var window in Children(root))
        {
            if (HasTitle(window))
                found.Add(window);
            found.AddRange(Children(window).Where(HasTitle));
        }

        return found;
    }

    List<nuint> Children(nuint window)
    {
        nuint root, parent;
        nuint* children;
        uint count;
        if (XQueryTree(_display, window, &root, &parent, &children, &count) == 0)
            return [];

        List<nuint> listed = [.. new ReadOnlySpan<nuint>(children, (int)count)];
        if (children != null)
            _ = XFree(children);
        return listed;
    }

    bool HasTitle(nuint window)
    {
        byte* name;
        if (XFetchName(_display, window, &name) == 0 || name == null)
            return false;

        var same = Marshal.PtrToStringUTF8((nint)name) == _title;
        _ = XFree(name);
        return same;
    }

    // The size of the display's answer on a 64-bit system, with room to spare.
    const int WindowAttributesSize = 256;
}
