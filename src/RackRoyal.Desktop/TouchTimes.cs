using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace RackRoyal.Desktop;

/// <summary>
/// When each touch was made. SDL stamps an event with the moment it read it, which for a tap made during a long frame is that
/// frame's end; an X display stamps it with its own clock as it happens, and that moment is taken where there is one.
/// </summary>
/// <remarks>
/// The display's clock is set against SDL's by the promptest reading so far: the least difference between the two is taken for a
/// reading made at once, and every other reading is late by how much more it differs.
/// </remarks>
sealed unsafe class TouchTimes : IDisposable
{
    // A reading later than this is taken for a display clock that has been set back, and the clocks are set against each other anew.
    const uint MostLateMs = 1000;
    const int GenericEvent = 35;
    const int ButtonPress = 4;
    const int MotionNotify = 6;

    // Where the time lies in the core X events of the pointer, and in the input extension's, on a 64-bit system.
    const int CoreTime = 56;
    const int EventDisplay = 24;
    const int CookieExtension = 32;
    const int CookieType = 36;
    const int CookieData = 48;
    const int DeviceEventTime = 40;

    readonly List<(ulong Read, uint Late)> _heard = [];
    readonly GCHandle _self;
    uint? _nearest;
    int _input = -1;

    public TouchTimes() => _self = GCHandle.Alloc(this, GCHandleType.Weak);

    /// <summary>Starts hearing the display's times of the pointer's events; on a display other than X, there are none.</summary>
    public static TouchTimes Watch()
    {
        var times = new TouchTimes();
        SDL_SetX11EventHook(&Hook, GCHandle.ToIntPtr(times._self));
        return times;
    }

    /// <summary>Notes that SDL read, at <paramref name="readNs"/>, an event that the display made at <paramref name="madeMs"/>.</summary>
    public void Note(ulong readNs, uint madeMs)
    {
        var difference = unchecked((uint)(readNs / 1_000_000) - madeMs);
        if (_nearest is not { } nearest || unchecked(difference - nearest) > MostLateMs)
            _nearest = nearest = difference;
        _heard.Add((readNs, unchecked(difference - nearest)));
    }

    /// <summary>The moment, on SDL's clock, at which the touch of an event stamped <paramref name="readAt"/> by SDL was made.</summary>
    public ulong MadeAt(ulong readAt)
    {
        // SDL stamps an event just after the display's event that makes it has been noted.
        var index = _heard.FindLastIndex(heard => heard.Read <= readAt);
        return index < 0 ? readAt : readAt - Math.Min(readAt, _heard[index].Late * 1_000_000UL);
    }

    /// <summary>Forgets what was heard, once the events read with it have been handled.</summary>
    public void Clear() => _heard.Clear();

    public void Dispose()
    {
        SDL_SetX11EventHook(null, 0);
        _self.Free();
    }

    // Called for every event that SDL reads from an X display, before SDL handles it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDL.SDLBool Hook(nint self, nint happening)
    {
        if (GCHandle.FromIntPtr(self).Target is TouchTimes times && times.MadeOf(happening) is { } made)
            times.Note(SDL_GetTicksNS(), made);
        return true;
    }

    // The display's time of a press, release or move of the pointer.
    uint? MadeOf(nint happening)
    {
        var type = *(int*)happening;
        if (type is >= ButtonPress and <= MotionNotify)
            return (uint)*(ulong*)(happening + CoreTime);
        if (type != GenericEvent || *(int*)(happening + CookieType) is < ButtonPress or > MotionNotify)
            return null;

        var display = *(nint*)(happening + EventDisplay);
        if (_input < 0)
            _input = Xlib.XQueryExtension(display, "XInputExtension", out var code, out _, out _) != 0 ? code : 0;

        var data = *(nint*)(happening + CookieData);
        return data != 0 && *(int*)(happening + CookieExtension) == _input ? (uint)*(ulong*)(data + DeviceEventTime) : null;
    }
}
