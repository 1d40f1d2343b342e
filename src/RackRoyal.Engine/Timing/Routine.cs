/*
 * Steps an iterator whose yielded Resume values say when to go on: Begin runs the first step at
 * once, then the Scheduler polls the routine until it is done.
 */
namespace RackRoyal.Engine.Timing;

/// <summary>Work stepped frame by frame for a component; it stops when that component's object is hidden or destroyed.</summary>
public sealed class Routine : Scheduler.IWaiter
{
    readonly IEnumerator<Resume> _steps;

    internal Routine(IEnumerable<Resume> steps) => _steps = steps.GetEnumerator();

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    void Scheduler.IWaiter.Poll(FramePhase phase, long frame) => AppLog.Guard(
        static poll =>
        {
            if (poll.Routine._steps.Current.IsDue(poll.Phase, poll.Frame))
                poll.Routine.Advance();
        },
        (Routine: this, Phase: phase, Frame: frame));

    internal void Begin()
    {
        AppLog.Guard(Advance);
        Scheduler.Current.Add(this);
    }

    void Advance()
    {
        var goesOn = false;
        try
        {
            goesOn = _steps.MoveNext();
        }
        finally
        {
            // A step that throws leaves goesOn false, which ends the routine; the |= keeps a Stop
            // made during the step.
            IsDone |= !goesOn;
        }
    }
}
