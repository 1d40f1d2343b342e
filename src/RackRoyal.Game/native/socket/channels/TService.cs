/*
 * Makes TCP channels, by connecting out or by accepting on a listening socket, and batches their
 * sends. A channel with bytes to send enters its id through MarkNeedStartSend; Update empties that
 * list and starts a send on each channel that is still registered and idle. Until Update runs, an
 * idle channel's bytes stay queued. A server keeps one accept pending at a time and reuses a
 * single SocketOperation for it.
 */
using System.Net;
using System.Net.Sockets;

namespace RackRoyal.Game.Native;

/// <summary>The TCP transport. What a frame has queued on its channels leaves together, in <see cref="Update"/>.</summary>
public sealed class TService : BaseService
{
    const int Backlog = 1000;

    readonly List<long> _needStartSendChannel = [];
    readonly Socket? _acceptor;
    readonly SocketOperation? _innArgs;

    /// <summary>A client.</summary>
    public TService(int packetSizeLength)
        : base(null) => PacketSizeLength = packetSizeLength;

    /// <summary>A server.</summary>
    public TService(int packetSizeLength, IPEndPoint ipEndPoint, Action<BaseChannel> acceptCallback)
        : base(acceptCallback)
    {
        PacketSizeLength = packetSizeLength;
        _acceptor = NewSocket();
        try
        {
            _acceptor.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            _acceptor.Bind(ipEndPoint);
            _acceptor.Listen(Backlog);
        }
        catch
        {
            _acceptor.Dispose();
            throw;
        }

        // Runs only for accepts that complete late. The socket is taken out first, because
        // StartAccept hands the same operation to the next accept.
        _innArgs = new SocketOperation(accepted =>
        {
            OnAcceptComplete(accepted);
            StartAccept(accepted);
        });
        StartAccept(_innArgs);
    }

    /// <summary>The width of a packet's size field.</summary>
    public int PacketSizeLength { get; }

    public override BaseChannel ConnectChannel(IPEndPoint ipEndPoint) => Register(new TChannel(ipEndPoint, this));

    public override BaseChannel ConnectChannel(string address) => ConnectChannel(NetworkHelper.ToIPEndPoint(address));

    public override void RemoveChannel(long id)
    {
        base.RemoveChannel(id);
        _needStartSendChannel.Remove(id);
    }

    public override void Update()
    {
        // A failed send calls its owner back, who may remove channels or send again.
        long[] due = [.. _needStartSendChannel];
        // Cleared before the loop, so an id marked during it is kept for the next update.
        _needStartSendChannel.Clear();
        foreach (var id in due)
        {
            // Skipping a busy channel loses nothing: when its running send completes, it goes on
            // with whatever was queued meanwhile.
            if (IdChannels.GetValueOrDefault(id) is TChannel { IsSending: false } channel)
                AppLog.Guard(channel.StartSend);
        }
    }

    internal static Socket NewSocket() => new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    internal void MarkNeedStartSend(long id)
    {
        if (!_needStartSendChannel.Contains(id))
            _needStartSendChannel.Add(id);
    }

    protected override void Close()
    {
        _needStartSendChannel.Clear();
        _acceptor?.Dispose();
        _innArgs?.Dispose();
    }

    void StartAccept(SocketAsyncEventArgs operation)
    {
        // False means that the accept completed at once and raises no event, so it is handled here
        // and the loop continues; true leaves the rest to the callback.
        while (!IsDisposed && !_acceptor!.AcceptAsync(operation))
            OnAcceptComplete(operation);
    }

    void OnAcceptComplete(SocketAsyncEventArgs operation)
    {
        var socket = operation.AcceptSocket;
        // The operation must not carry the old socket into the next accept, which would try to
        // accept into it.
        operation.AcceptSocket = null;
        if (IsDisposed)
            socket?.Dispose();
        else if (operation.SocketError != SocketError.Success)
            Log.Error("accept error {0}", operation.SocketError);
        else
            AppLog.Guard(() => OnAccept(new TChannel(socket!, this)));
    }
}
