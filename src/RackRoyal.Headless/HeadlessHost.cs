using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace RackRoyal.Engine.Hosting;

/// <summary>Runs a game with no window on a manual clock, and remembers what it logged, played and opened.</summary>
/// <remarks>From its creation to its disposal the game is current on the creating thread, so static doors lead into it.</remarks>
public sealed class HeadlessHost : Host
{
    const int KeptLogLines = 5000;

    readonly ConcurrentQueue<LogEntry> _log = new();
    readonly ConcurrentQueue<LogEntry> _errors = new();
    readonly List<Uri> _links = [];
    readonly LockedFolder _folder;
    App.Scope? _scope;
    long _frames;

    public HeadlessHost(GameDefinition definition, HostOptions options, FakeTimeProvider time)
        : base(definition, options)
    {
        Time = time;
        _folder = LockedFolder.Take(options.DataFolder, flushToDisk: false, time);
        foreach (var found in Files.Recovered)
            Write(found);
        Start();
        _scope = Game.Enter();
    }

    public override FakeTimeProvider Time { get; }

    public override FileStore Files => _folder.Files;

    public override SoundRecorder Sound { get; } = new();

    public override bool IsRealTime => false;

    /// <summary>The newest lines of the log.</summary>
    public IReadOnlyCollection<LogEntry> Log => _log;

    public IReadOnlyList<Uri> OpenedLinks => _links;

    /// <summary>Hands over the errors logged since the last call.</summary>
    public List<LogEntry> TakeErrors()
    {
        List<LogEntry> taken = [];
        while (_errors.TryDequeue(out var error))
            taken.Add(error);
        return taken;
    }

    public override void Write(LogEntry entry)
    {
        _log.Enqueue(entry);
        if (_log.Count > KeptLogLines)
            _log.TryDequeue(out _);
        if (entry.Level == LogLevel.Error)
            _errors.Enqueue(entry);
    }

    public override void OpenLink(Uri link) => _links.Add(link);

    public override void Step()
    {
        // A frame is not a whole number of ticks; counting from the start keeps 60 frames exactly one second.
        var before = _frames++ * TimeSpan.TicksPerSecond / Clock.FramesPerSecond;
        Time.Advance(TimeSpan.FromTicks((_frames * TimeSpan.TicksPerSecond / Clock.FramesPerSecond) - before));
        base.Step();
    }

    /// <summary>Draws the present frame, <paramref name="scale"/> pixels to a screen unit.</summary>
    public SKImage Picture(float scale = 1)
    {
        var size = Vector2.Round(Options.ScreenSize * scale);
        return Picture(new SKSizeI((int)size.X, (int)size.Y), surface => Draw(surface.Canvas, new SKSize(size.X, size.Y)));
    }

    /// <summary>Draws the present frame as a window of so many pixels shows it.</summary>
    public SKImage Picture(SKSizeI window) => Picture(window, surface => DrawWindow(surface.Canvas, window));

    static SKImage Picture(SKSizeI size, Action<SKSurface> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        draw(surface);
        return surface.Snapshot();
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        _scope?.Dispose();
        _scope = null;
        _folder.Dispose();
    }
}
