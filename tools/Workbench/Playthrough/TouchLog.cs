using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Playthrough;

/// <summary>
/// A game whose every touch lands on a whole pixel and is written down with its frame, so that a player at a window of the
/// design's size can make the same touches with a mouse and get the same game.
/// </summary>
sealed class TouchLog(int seed, string path) : HeadlessGame(seed)
{
    readonly StreamWriter _log = new(path) { AutoFlush = true };

    public override void Touch(TouchPhase phase, Vector2 point)
    {
        var pixel = new Vector2(MathF.Round(point.X), MathF.Round(point.Y));
        _log.WriteLine(FormattableString.Invariant($"{Frames} {phase} {pixel.X} {pixel.Y}"));
        base.Touch(phase, pixel);
    }

    /// <summary>Marks the end of a level in the log, for a player who checks the saves as they go.</summary>
    public void Won(int level) => _log.WriteLine(FormattableString.Invariant($"{Frames} Won {level}"));

    protected override void Dispose(bool disposing)
    {
        _log.Dispose();
        base.Dispose(disposing);
    }
}
