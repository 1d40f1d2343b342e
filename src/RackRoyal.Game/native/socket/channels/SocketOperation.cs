using System.Net.Sockets;

namespace RackRoyal.Game.Native;

/// <summary>A reusable socket operation whose late completions are handled on the game's thread.</summary>
sealed class SocketOperation(Action<SocketAsyncEventArgs> onComplete) : SocketAsyncEventArgs
{
    readonly OneThreadSynchronizationContext _context = OneThreadSynchronizationContext.Instance;

    protected override void OnCompleted(SocketAsyncEventArgs e) => _context.Post(_ => onComplete(this), null);
}
