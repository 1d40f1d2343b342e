/*
 * Drives the game from an SDL window through one loop in Run, which boots the game and then waits,
 * pumps events, runs the pacer, feeds sound, draws and presents on each pass. Event handling only
 * records state: a close request sets a flag that the loop tests, and left-button input goes to
 * the pacer as touches stamped with the time they were made. The stopwatch started in Run is the
 * clock shared by the pacer, the touches and the frame measurements, so times from SDL must be
 * converted to it first.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace RackRoyal.Desktop;

/// <summary>Runs the game in the window: sixty frames a second on any monitor, with the left mouse button as the finger.</summary>
sealed class WindowHost : Host
{
    /// <summary>
    /// The longest wait for an event while minimised, and so about how long a cancelled token can
    /// go unnoticed then.
    /// </summary>
    const int MinimisedWaitMs = 250;

    readonly DataFolder _folder;
    readonly GameWindow _window;
    readonly FrameMeter _meter = new();
    readonly Stopwatch _watch = new();
    readonly FramePacer _pacer;
    readonly TouchTimes _touchTimes = TouchTimes.Watch();
    /// <summary>
    /// Set by the left button alone, so that mouse motion counts as a touch only during a press.
    /// </summary>
    bool _fingerDown;
    bool _closed;

    public WindowHost(GameDefinition definition, HostOptions options, DataFolder folder, GameWindow window)
        : base(definition, options) => (_folder, _window, _pacer) = (folder, window, new FramePacer(this));

    public override TimeProvider Time => TimeProvider.System;

    public override FileStore Files => _folder.Files;

    public override SoundDevice Sound { get; } = new();

    public override bool IsRealTime => true;

    public override void Write(LogEntry entry)
    {
        _folder.Log.Write(entry);
        if (entry.Level == LogLevel.Error)
        {
            // The log's path is given only if the log has no failure; the console gets just the
            // first line of the entry's text.
            var where = _folder.Log.Failure is null ? $" (see {_folder.Log.FullPath})" : "";
            Console.Error.WriteLine($"Error: {entry.Text.Split('\n')[0]}{where}");
        }
    }

    public override void OpenLink(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            Write(new LogEntry(LogLevel.Warning, $"Could not open {link}: {SDL_GetError()}"));
    }

    public override void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    /// <summary>Boots the game and turns its frames until the player, the system or the game itself ends it.</summary>
    public ExitRequest Run(CancellationToken stop)
    {
        Write(new LogEntry(
            LogLevel.Info, $"RackRoyal {typeof(Host).Assembly.GetName().Version}, seed {Options.Seed}, {Environment.OSVersion}"));
        // Booting comes before the watch starts, so its duration is not counted as frame time.
        Start();
        _watch.Start();
        var lastDrawn = _watch.Elapsed;
        _pacer.Restart(lastDrawn);
        while (!_closed && !stop.IsCancellationRequested && Game.Exit is null)
        {
            if (IsMinimised)
            {
                PumpEvents(MinimisedWaitMs);
                // Restarting both times at each wake keeps the minimised spell out of the pacer's
                // reckoning and out of the next DrawInterval.
                _pacer.Restart(lastDrawn = _watch.Elapsed);
                continue;
            }

            if (_pacer.Due - _watch.Elapsed is { Ticks: > 0 } early)
                SDL_DelayNS((ulong)early.TotalNanoseconds);

            var began = _watch.Elapsed;
            // Events come before the pacer runs, so that touches just read are already held for
            // this pass.
            PumpEvents(0);
            _pacer.Run(began);
            Sound.Feed(Game.IsPaused);
            _window.Render(DrawWindow);
            var drawn = _watch.Elapsed;
            _window.Present();
            // The meter gets the work up to the end of drawing and the time spent in Present as
            // separate figures.
            if (_meter.Add(drawn - began, _watch.Elapsed - drawn) is { } summary)
                Write(new LogEntry(LogLevel.Info, summary));
            (DrawInterval, lastDrawn) = ((float)Math.Max((began - lastDrawn).TotalSeconds, 0.001), began);
        }

        // A closed window or a cancelled token can end the loop with no exit set by the game,
        // which yields code 0.
        return Game.Exit ?? new ExitRequest(0, null);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        Sound.Dispose();
        _touchTimes.Dispose();
    }

    /// <summary>
    /// Waits up to waitMs for a first event, then drains the queue without waiting; 0 does not
    /// block at all.
    /// </summary>
    unsafe void PumpEvents(int waitMs)
    {
        SDL_Event next;
        for (var any = SDL_WaitEventTimeout(&next, waitMs); any; any = SDL_PollEvent(&next))
            Handle(next);
        // Cleared only once the queue is empty, because Hold looks up the times while events are
        // handled.
        _touchTimes.Clear();
    }

    void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _fingerDown = happening.button.down;
                Hold(_fingerDown ? TouchPhase.Down : TouchPhase.Up, happening.button.x, happening.button.y, happening.button.timestamp);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when _fingerDown:
                Hold(TouchPhase.Move, happening.motion.x, happening.motion.y, happening.motion.timestamp);
                break;
        }
    }

    // A touch is kept for the frame of the moment it was made, which SDL's clock gives, and the pacer counts on the watch's.
    void Hold(TouchPhase phase, float x, float y, ulong read)
    {
        var now = SDL_GetTicksNS();
        // The times are unsigned, so Min stops one later than now from wrapping round; its age
        // becomes 0. A tick is 100 ns: 250,000 ns give 2,500 ticks, or 0.25 ms.
        var age = TimeSpan.FromTicks((long)(now - Math.Min(now, _touchTimes.MadeAt(read))) / 100);
        _pacer.Hold(phase, Screen.FromWindow(new Vector2(x, y), _window.Size, Options.ScreenSize), _watch.Elapsed - age);
    }

    void SetMinimised(bool minimised)
    {
        IsMinimised = minimised;
        // The loop feeds no sound while minimised, so the device must learn the pause state here.
        Sound.Feed(Game.IsPaused);
    }
}
