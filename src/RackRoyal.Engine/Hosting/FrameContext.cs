using System.Collections.Concurrent;

namespace RackRoyal.Engine.Hosting;

/// <summary>Brings awaits that finish on other threads back into the frame loop.</summary>
sealed class FrameContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; anything posted meanwhile waits for the next frame.</summary>
    public void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
            AppLog.Guard(static work => work.Callback(work.State), work);
    }
}
