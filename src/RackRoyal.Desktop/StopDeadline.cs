using static System.FormattableString;

namespace RackRoyal.Desktop;

/// <summary>
/// Ends the program a few seconds after a signal asked it to stop, if it has not ended by then: its main thread may be waiting on
/// something that does not come, such as a display that never answers, and would never hear the stop.
/// </summary>
static class StopDeadline
{
    const int Failure = 1;

    // Far more than the last save and the closing of the window take.
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    /// <summary>Starts the count, on a thread of its own, since the others may all be waiting.</summary>
    public static void Start() => new Thread(EndAfterGrace) { IsBackground = true, Name = nameof(StopDeadline) }.Start();

    static void EndAfterGrace()
    {
        Thread.Sleep(Grace);
        Console.Error.WriteLine(Invariant($"RackRoyal did not end within {Grace.TotalSeconds} seconds of the signal to stop, and was ")
            + "ended where it stood: what it had not yet saved is lost.");
        Environment.Exit(Failure);
    }
}
