using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace RackRoyal.Desktop;

/// <summary>Runs the game in the window: sixty frames a second on any monitor, with the left mouse button as the finger.</summary>
sealed class WindowHost : Host
{
    // A machine that falls further behind than this slows the game down.
    const int MostFramesPerDrawing = 5;
    const int MinimisedWaitMs = 250;

    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    readonly DataFolder _folder;
    readonly GameWindow _window;
    readonly FrameMeter _meter = new();
    bool _fingerDown;
    bool _closed;

    public WindowHost(GameDefinition definition, HostOptions options, DataFolder folder, GameWindow window)
        : base(definition, options) => (_folder, _window) = (folder, window);

    public override TimeProvider Time => TimeProvider.System;

    public override FileStore Files => _folder.Files;

    public override SoundDevice Sound { get; } = new();

    public override bool IsRealTime => true;

    public override void Write(LogEntry entry)
    {
        _folder.Log.Write(entry);
        if (entry.Level == LogLevel.Error)
        {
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
        Start();
        var watch = Stopwatch.StartNew();
        var (due, lastDrawn) = (watch.Elapsed, watch.Elapsed);
        while (!_closed && !stop.IsCancellationRequested && Game.Exit is null)
        {
            if (IsMinimised)
            {
                PumpEvents(MinimisedWaitMs);
                due = lastDrawn = watch.Elapsed;
                continue;
            }

            if (due - watch.Elapsed is { Ticks: > 0 } early)
                SDL_DelayNS((ulong)early.TotalNanoseconds);

            var began = watch.Elapsed;
            PumpEvents(0);
            var frames = 0;
            do
            {
                Step();
                due += FrameLength;
            }
            while (due <= began && ++frames < MostFramesPerDrawing);

            if (due < began)
                due = began;
            Sound.Feed(Game.IsPaused);
            _window.Render(DrawWindow);
            var drawn = watch.Elapsed;
            _window.Present();
            if (_meter.Add(drawn - began, watch.Elapsed - drawn) is { } summary)
                Write(new LogEntry(LogLevel.Info, summary));
            (DrawInterval, lastDrawn) = ((float)Math.Max((began - lastDrawn).TotalSeconds, 0.001), began);
        }

        return Game.Exit ?? new ExitRequest(0, null);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        Sound.Dispose();
    }

    unsafe void PumpEvents(int waitMs)
    {
        SDL_Event next;
        for (var any = SDL_WaitEventTimeout(&next, waitMs); any; any = SDL_PollEvent(&next))
            Handle(next);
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
                Touch(_fingerDown ? TouchPhase.Down : TouchPhase.Up, ToScreen(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when _fingerDown:
                Touch(TouchPhase.Move, ToScreen(happening.motion.x, happening.motion.y));
                break;
        }
    }

    Vector2 ToScreen(float x, float y) => Screen.FromWindow(new Vector2(x, y), _window.Size, Options.ScreenSize);

    void SetMinimised(bool minimised)
    {
        IsMinimised = minimised;
        Sound.Feed(Game.IsPaused);
    }
}
