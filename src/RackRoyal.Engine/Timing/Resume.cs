namespace RackRoyal.Engine.Timing;

/// <summary>When a waiting routine goes on.</summary>
public readonly struct Resume
{
    readonly long _frame;
    readonly FramePhase _phase;
    readonly Func<bool>? _condition;

    Resume(long frame, FramePhase phase = FramePhase.Update, Func<bool>? condition = null)
    {
        _frame = frame;
        _phase = phase;
        _condition = condition;
    }

    public static Resume NextFrame => new(Clock.Frame + 1);

    /// <summary>At the end of this frame, or of the next one when this frame's end has been reached.</summary>
    public static Resume EndOfFrame => new(0, FramePhase.End);

    public static Resume AfterFrames(long frames) => new(Clock.Frame + Math.Max(1, frames));

    public static Resume AfterSeconds(double seconds) => AfterFrames(Clock.FramesIn(seconds));

    public static Resume When(Func<bool> condition) => new(0, FramePhase.Update, condition);

    internal bool IsDue(FramePhase phase, long frame) => phase == _phase && frame >= _frame && (_condition is null || _condition());
}
