namespace RackRoyal.Engine.Hosting;

/// <summary>Gives a game its clock, pointer, canvas, sound, data folder and native side, and turns its frames.</summary>
public abstract class Host : IDisposable
{
    App? _game;
    App? _pressed;
    bool _minimised;

    protected Host(GameDefinition definition, HostOptions options)
    {
        Definition = definition;
        Options = options;
    }

    public GameDefinition Definition { get; }

    public HostOptions Options { get; }

    public App Game => _game ?? throw new InvalidOperationException("The host has not been started.");

    public INativePlatform? Platform { get; private set; }

    public abstract TimeProvider Time { get; }

    public abstract FileStore Files { get; }

    public abstract ISoundSink Sound { get; }

    /// <summary>Whether someone is watching in real time, so that slow pictures must be prepared off the frame's thread.</summary>
    public abstract bool IsRealTime { get; }

    /// <summary>The real seconds between the last two drawings.</summary>
    public float DrawInterval { get; protected set; } = Clock.Delta;

    public bool IsMinimised
    {
        get => _minimised;
        set
        {
            _minimised = value;
            UpdatePause();
        }
    }

    /// <summary>Takes one line of the log; called from any thread.</summary>
    public abstract void Write(LogEntry entry);

    /// <summary>Hands a link that <see cref="Links"/> has already vetted to the system.</summary>
    public abstract void OpenLink(Uri link);

    /// <summary>Lets the screen dim as usual, or keeps it awake.</summary>
    public virtual void KeepScreenAwake(bool awake)
    {
    }

    /// <summary>Runs one frame of the native side and, unless it is paused, of the game.</summary>
    public virtual void Step()
    {
        Files.Retry();
        if (!_minimised)
        {
            Platform?.Update();
            Platform?.Overlay?.Step();
        }

        UpdatePause();
        if (!Game.IsPaused)
            Game.Step();
    }

    /// <summary>Draws the game, and the native side above it, to fill <paramref name="pixels"/>.</summary>
    public void Draw(SKCanvas canvas, SKSize pixels)
    {
        canvas.Clear(SKColors.Black);
        if (Platform is not { CoversGame: true })
        {
            using (Game.Enter())
                Renderer.Draw(canvas, pixels);
        }

        if (Platform?.Overlay is { } overlay)
        {
            using (overlay.Enter())
                Renderer.Draw(canvas, pixels);
        }
    }

    /// <summary>
    /// Draws the game into a window of so many pixels, as large as it fits with the design's proportions, black around it.
    /// </summary>
    public void DrawWindow(SKCanvas canvas, SKSizeI window)
    {
        var picture = Screen.PictureIn(window);
        canvas.Save();
        if (picture.Size != window)
        {
            canvas.Clear(SKColors.Black);
            canvas.ClipRect(picture);
            canvas.Translate(picture.Left, picture.Top);
        }

        Draw(canvas, picture.Size);
        canvas.Restore();
    }

    /// <summary>Reports the finger at a point given in screen units from the top left.</summary>
    public void Touch(TouchPhase phase, Vector2 point)
    {
        var position = Screen.FlipY(point, Options.ScreenSize);
        if (phase == TouchPhase.Down)
            _pressed = OverlayTakes(position) ? Platform!.Overlay : Game;

        var receiver = _pressed ?? Game;
        if (phase == TouchPhase.Up)
            _pressed = null;
        if (receiver.IsPaused)
            return;

        using (receiver.Enter())
            Pointer.Report(phase, position);
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the native side and boots the game.</summary>
    protected void Start()
    {
        _game = new App(this);
        using var scope = _game.Enter();
        Platform = Options.Platform?.Invoke();
        Platform?.Start(this);
        Definition.Boot();
    }

    /// <summary>Quits the game, then the native side, which still has the game's last words to record.</summary>
    protected virtual void Dispose(bool disposing)
    {
        _game?.Dispose();
        Platform?.Dispose();
        Platform = null;
    }

    void UpdatePause() => Game.SetPaused(_minimised || Platform is { CoversGame: true });

    bool OverlayTakes(Vector2 position)
    {
        if (Platform?.Overlay is not { } overlay)
            return false;

        using var scope = overlay.Enter();
        return Platform.CoversGame || Pointer.HitTest(position) is not null;
    }
}
