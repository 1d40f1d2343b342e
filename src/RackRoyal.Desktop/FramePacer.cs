namespace RackRoyal.Desktop;

/// <summary>
/// Turns the real clock into frames of 1/60 s, and hands each touch to the frame of the moment it was made: a tap that the window
/// hears of only after a long frame still lands as long after the tap before it as the player left between them, so that what
/// waits a while after a tap (a shield, a button that has just appeared) waits as long in the window as it does headless.
/// </summary>
sealed class FramePacer(Host host)
{
    // A machine that falls further behind than this slows the game down.
    const int MostFramesPerDrawing = 5;

    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    readonly Queue<(TouchPhase Phase, Vector2 Point, TimeSpan Made)> _touches = [];

    /// <summary>When the next frame is due, on the clock the pacer is given.</summary>
    public TimeSpan Due { get; private set; }

    /// <summary>Keeps a touch, at a point in screen units from the top left, for the frame of the moment it was made.</summary>
    public void Hold(TouchPhase phase, Vector2 point, TimeSpan made) => _touches.Enqueue((phase, point, made));

    /// <summary>Runs every frame that is due by <paramref name="now"/>, and always one.</summary>
    public void Run(TimeSpan now)
    {
        var frames = 0;
        do
        {
            Report(Due);
            host.Step();
            Due += FrameLength;
        }
        while (Due <= now && ++frames < MostFramesPerDrawing);

        if (Due < now)
            Due = now;
    }

    /// <summary>Counts from <paramref name="now"/> again, as when the window comes back; the touches kept go at once.</summary>
    public void Restart(TimeSpan now)
    {
        Report(TimeSpan.MaxValue);
        Due = now;
    }

    void Report(TimeSpan until)
    {
        while (_touches.TryPeek(out var touch) && touch.Made <= until)
            host.Touch(_touches.Dequeue().Phase, touch.Point);
    }
}
