using System.Runtime.CompilerServices;

namespace RackRoyal.Engine.Hosting;

/// <summary>One running application: its frame loop, and the state behind every static door.</summary>
public sealed class App : IDisposable
{
    static readonly AsyncLocal<App?> Ambient = new();
    static int s_slotCount;

    readonly FrameContext _context = new();
    readonly List<IDisposable> _disposables = [];
    object?[] _states = new object?[256];
    bool _disposed;

    /// <summary>Creates an empty application; nothing runs in it until it is entered.</summary>
    public App(Host host) => Host = host;

    /// <summary>Raised as the application ends, after every scene has been destroyed: the moment for the last save.</summary>
    public event Action? Ended;

    /// <summary>The application that the calling code belongs to, on the game's thread and in work started from it.</summary>
    public static App Current => Ambient.Value ?? throw new InvalidOperationException("No application is running here.");

    public Host Host { get; }

    public bool IsPaused { get; private set; }

    /// <summary>The request to end, once one has been made.</summary>
    public ExitRequest? Exit { get; private set; }

    /// <summary>The running application's one <typeparamref name="T"/>, made on first use and disposed with the application.</summary>
    public static T State<T>()
        where T : class, new()
    {
        var app = Current;
        var states = app._states;
        var slot = Slot<T>.Index;
        return slot < states.Length && states[slot] is { } state ? Unsafe.As<T>(state) : app.CreateState<T>(slot);
    }

    /// <summary>Asks the host to end the program after this frame, telling the player <paramref name="message"/> if there is one.</summary>
    public static void Quit(int exitCode = 0, string? message = null) => Current.Exit ??= new ExitRequest(exitCode, message);

    /// <summary>
    /// Ends the program with a failure that the player must hear of, whatever end was asked for before, whose message it keeps in
    /// front of its own. Called as the application ends, these are its last words, which the host reads once it has let go of it.
    /// </summary>
    public static void Fail(int exitCode, string message)
    {
        var app = Current;
        app.Exit = new ExitRequest(exitCode, app.Exit?.Message is { } before ? $"{before} {message}" : message);
    }

    /// <summary>Makes this the current application of the calling thread until the scope is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(Ambient.Value, SynchronizationContext.Current);
        Ambient.Value = this;
        SynchronizationContext.SetSynchronizationContext(_context);
        return scope;
    }

    /// <summary>Runs one frame of 1/60 s.</summary>
    public void Step()
    {
        using var scope = Enter();
        Clock.Tick();
        _context.RunPosted();
        NativeBridge.DeliverMessages();
        Pointer.Dispatch();
        Stage.Update();
        Scheduler.Current.Run(FramePhase.Update);
        Tween.AdvanceAll();
        Stage.LateUpdate();
        Scheduler.Current.Run(FramePhase.End);
    }

    /// <summary>Gives every component the pause or resume notice, if the state changes.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        using var scope = Enter();
        IsPaused = paused;
        Pointer.Cancel();
        Stage.NotifyPause(paused);
    }

    /// <summary>
    /// Hands over the native side's last messages, gives every component the quit notice, then destroys all scenes and frees the
    /// application's state.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        using var scope = Enter();

        // A message waits for the next frame, which a game paused under an advertisement does not get: it is heard before the end.
        AppLog.Guard(NativeBridge.DeliverMessages);
        Stage.ShutDown();
        AppLog.Guard(Ended);
        for (var i = _disposables.Count - 1; i >= 0; i--)
            AppLog.Guard(_disposables[i].Dispose);
    }

    T CreateState<T>(int slot)
        where T : class, new()
    {
        lock (_disposables)
        {
            if (slot < _states.Length && _states[slot] is T raced)
                return raced;

            var state = new T();
            if (slot >= _states.Length)
                Array.Resize(ref _states, slot * 2);
            _states[slot] = state;
            if (state is IDisposable disposable)
                _disposables.Add(disposable);
            return state;
        }
    }

    /// <summary>Restores whatever was current before <see cref="Enter"/>.</summary>
    public readonly struct Scope(App? app, SynchronizationContext? context) : IDisposable
    {
        public void Dispose()
        {
            Ambient.Value = app;
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_slotCount);
    }
}
