using Microsoft.Extensions.Time.Testing;

namespace RackRoyal.Engine.Hosting;

/// <summary>A game on the headless host, in a player's hands: tap, drag, wait, look, quit and come back.</summary>
/// <remarks>Points are screen units from the top left, as in a picture of the screen.</remarks>
public class HeadlessRun : IDisposable
{
    static readonly DateTimeOffset Morning = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    readonly GameDefinition _definition;
    readonly HostOptions _options;
    readonly List<LogEntry> _errors = [];
    bool _between;

    /// <summary>Launches a game. Its data folder is deleted when the run is disposed, so give it a <see cref="ScratchFolder"/>.</summary>
    public HeadlessRun(GameDefinition definition, HostOptions options)
    {
        (_definition, _options) = (definition, options);
        Host = new HeadlessHost(definition, options, Time);
    }

    public HeadlessHost Host { get; private set; }

    /// <summary>The wall clock, which runs with the frames and can be advanced to jump across hours or days.</summary>
    public FakeTimeProvider Time { get; } = new(Morning);

    /// <summary>The frames run so far, across restarts.</summary>
    public long Frames { get; private set; }

    public string DataFolder => _options.DataFolder;

    /// <summary>Every error logged so far and not cleared, across restarts.</summary>
    public List<LogEntry> Errors
    {
        get
        {
            _errors.AddRange(Host.TakeErrors());
            return _errors;
        }
    }

    /// <summary>The text of every label that is shown, the native side's included.</summary>
    public IReadOnlyList<string> Texts => [.. ShownLabels().Select(shown => shown.Text)];

    public static string ScratchFolder() => Directory.CreateTempSubdirectory("rackroyal-").FullName;

    /// <summary>Where the middle of an object's rectangle is on the screen.</summary>
    public static Vector2 PointOf(INode node) =>
        Screen.FlipY(Camera.Showing(node)!.WorldToScreen(node.Node.ToWorld(node.Node.Rect.Centre)));

    /// <summary>Whether a tap on the middle of an object would land on it.</summary>
    public static bool CanTouch(INode node) => Pointer.Enabled && Pointer.HitTest(Screen.FlipY(PointOf(node)))?.IsWithin(node) == true;

    /// <summary>Raised after each frame, for whatever watches the game from outside it.</summary>
    public event Action? Stepped;

    public void Step(long frames = 1)
    {
        for (var i = 0; i < frames; i++, Frames++)
        {
            Host.Step();
            Stepped?.Invoke();
        }
    }

    public void Run(double seconds) => Step(Clock.FramesIn(seconds));

    /// <summary>Runs until a condition holds.</summary>
    /// <exception cref="TimeoutException">It did not within <paramref name="seconds"/> of game time.</exception>
    public void RunUntil(Func<bool> condition, double seconds = 30)
    {
        for (var left = Clock.FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                throw new TimeoutException(
                    $"Still waiting after {seconds} s. On screen: {string.Join(" | ", Texts)}\n{string.Join('\n', Errors)}");
            Step();
        }
    }

    /// <summary>Runs until a task of the game has ended, and passes on its error.</summary>
    public void Await(Task task, double seconds = 30)
    {
        RunUntil(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, double)"/>
    public T Await<T>(Task<T> task, double seconds = 30)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    /// <summary>
    /// Runs until a condition holds that waits on another thread, such as a server's answer, giving that thread real time.
    /// </summary>
    public void RunUntilAnswered(Func<bool> condition) => RunUntil(() => SpinWait.SpinUntil(condition, 2), seconds: 300);

    public virtual void Touch(TouchPhase phase, Vector2 point)
    {
        Host.Touch(phase, point);
        Step();
    }

    public void Tap(Vector2 point)
    {
        Touch(TouchPhase.Down, point);
        Touch(TouchPhase.Up, point);
    }

    /// <summary>Taps where the object is; whatever lies above it gets the tap, as it would from a player.</summary>
    public void Tap(INode node) => Tap(PointOf(node));

    /// <summary>Taps the topmost label that shows exactly this text.</summary>
    public void Tap(string text) => Tap(PointOf(text));

    /// <summary>Taps, and taps again <paramref name="gapSeconds"/> after letting go, counted in whole frames.</summary>
    public void DoubleTap(Vector2 point, double gapSeconds = 0.04)
    {
        Tap(point);
        Step(Math.Max(0, (long)(gapSeconds * Clock.FramesPerSecond) - 1));
        Tap(point);
    }

    /// <inheritdoc cref="DoubleTap(Vector2, double)"/>
    public void DoubleTap(INode node, double gapSeconds = 0.04) => DoubleTap(PointOf(node), gapSeconds);

    /// <inheritdoc cref="DoubleTap(Vector2, double)"/>
    public void DoubleTap(string text, double gapSeconds = 0.04) => DoubleTap(PointOf(text), gapSeconds);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Touch(TouchPhase.Down, from);
        for (var i = 1; i <= frames; i++)
            Touch(TouchPhase.Move, Vector2.Lerp(from, to, (float)i / frames));
        Touch(TouchPhase.Up, to);
    }

    /// <summary>Quits, runs <paramref name="meanwhile"/>, and launches again on the same folder and clock.</summary>
    public void Relaunch(Action? meanwhile = null)
    {
        Host.Dispose();
        _errors.AddRange(Host.TakeErrors());
        _between = true;
        try
        {
            meanwhile?.Invoke();
        }
        finally
        {
            _between = false;
        }

        Host = new HeadlessHost(_definition, _options, Time);
    }

    /// <summary>
    /// Does something with the data folder's store: the running game's, or, between two runs, one opened under the folder's lock as
    /// the next run would open it.
    /// </summary>
    public void UseFiles(Action<FileStore> use)
    {
        if (!_between)
        {
            use(Host.Files);
            return;
        }

        using var folder = LockedFolder.Take(DataFolder, flushToDisk: false, Time);
        use(folder.Files);
    }

    /// <summary>Writes the present frame to a PNG file.</summary>
    public void SavePicture(string path, float scale = 1) => Save(Host.Picture(scale), path);

    /// <summary>Writes the present frame to a PNG file, as a window of so many pixels shows it.</summary>
    public void SavePicture(string path, SKSizeI window) => Save(Host.Picture(window), path);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        Host.Dispose();
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>Where the topmost label that shows exactly this text is.</summary>
    public Vector2 PointOf(string text) =>
        ShownLabels().Where(shown => shown.Text == text).Select(shown => (Vector2?)shown.Point).LastOrDefault()
            ?? throw new InvalidOperationException($"'{text}' is not on screen: {string.Join(" | ", Texts)}");

    static bool IsVisible(SceneObject? node) => node is null || (node.Opacity > 0 && node.Scale != Vector2.Zero && IsVisible(node.Parent));

    List<(string Text, Vector2 Point)> ShownLabels()
    {
        List<(string, Vector2)> shown = [];
        foreach (var app in new[] { Host.Game, Host.Platform?.Overlay }.OfType<App>())
        {
            using var scope = app.Enter();
            var labels = Stage.FindAll<Label>()
                .Where(label => label.Text.Length > 0 && IsVisible(label.Node) && Camera.Showing(label) is not null);
            shown.AddRange(labels.OrderBy(label => label.Node.GetAbove<Canvas>()?.Order).Select(label => (label.Text, PointOf(label))));
        }

        return shown;
    }

    static void Save(SKImage picture, string path)
    {
        using (picture)
        {
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(path, png.ToArray());
        }
    }
}
