namespace RackRoyal.Desktop;

/// <summary>
/// Brings a fault that nothing caught on another thread to the thread that runs the game, which stops the game and tells of it: only
/// that thread may make a window, and a box made elsewhere would show while the game played on behind it.
/// </summary>
/// <remarks>It lasts as long as the program, since the runtime may call on it up to the last moment.</remarks>
sealed class FaultHandOff
{
    const int Handed = 1;
    const int Taken = 2;
    const int Kept = 3;

    // Time for the game's thread to come to the end of its frame and see the fault; one held up for longer is not coming.
    static readonly TimeSpan LongestHandOver = TimeSpan.FromSeconds(5);

    readonly Thread _game = Thread.CurrentThread;
    readonly CancellationTokenSource _stopping;
    readonly ManualResetEventSlim _taken = new();
    object? _fault;
    int _state;

    /// <summary>Made on the game's thread, for a run that ends on <paramref name="stop"/>.</summary>
    public FaultHandOff(CancellationToken stop) => _stopping = CancellationTokenSource.CreateLinkedTokenSource(stop);

    /// <summary>Whether the calling thread is the game's, which may show a window.</summary>
    public bool OnGameThread => Thread.CurrentThread == _game;

    /// <summary>Ends the game's loop: at a stop, or once a fault has been handed over.</summary>
    public CancellationToken Stopping => _stopping.Token;

    /// <summary>
    /// Hands the fault to the game's thread and holds the faulting thread, which the runtime would end the program with as soon as it
    /// returns, until the game's thread has told of it and ended the program. Returns false where the fault is the game's thread's
    /// own, or that thread does not come for it in time: the caller is to end the program, and show no window.
    /// </summary>
    public bool Hand(object fault)
    {
        if (OnGameThread)
            return false;

        // A second fault waits with the first, whose telling ends the program.
        if (Interlocked.CompareExchange(ref _fault, fault, null) is not null)
            Thread.Sleep(Timeout.Infinite);

        Volatile.Write(ref _state, Handed);
        _stopping.Cancel();
        if (_taken.Wait(LongestHandOver) || Interlocked.CompareExchange(ref _state, Kept, Handed) == Taken)
            Thread.Sleep(Timeout.Infinite);
        return false;
    }

    /// <summary>On the game's thread, as the game stops: the fault handed over, which it is to tell of, if there is one.</summary>
    public object? Take()
    {
        if (Interlocked.CompareExchange(ref _state, Taken, Handed) != Handed)
            return null;

        _taken.Set();
        return _fault;
    }
}
