using System.Net;
using System.Net.WebSockets;

namespace RackRoyal.Game.Native;

/// <summary>A WebSocket on which each packet leaves as one binary message. It only sends.</summary>
public sealed class WChannel : BaseChannel
{
    readonly WebSocket _webSocket;
    readonly Queue<byte[]> _queue = new();
    readonly CancellationTokenSource _cancellationTokenSource = new();
    bool _isSending;
    bool _isConnected;

    /// <summary>A channel that is yet to connect.</summary>
    public WChannel(ClientWebSocket webSocket, WService service)
        : base(service, ChannelType.Connect) => _webSocket = webSocket;

    /// <summary>A channel over an upgraded request.</summary>
    public WChannel(HttpListenerWebSocketContext context, IPEndPoint remote, WService service)
        : base(service, ChannelType.Accept) =>
        (WebSocketContext, _webSocket, RemoteAddress, _isConnected) = (context, context.WebSocket, remote.ToString(), true);

    public HttpListenerWebSocketContext? WebSocketContext { get; }

    public override void Start()
    {
        if (_isConnected && !_isSending && !IsDisposed)
            SendQueued().Forget();
    }

    public async Task ConnectAsync(string url)
    {
        RemoteAddress = url;

        // A malformed address fails at once, and no session is listening yet.
        await Task.Yield();
        try
        {
            await ((ClientWebSocket)_webSocket).ConnectAsync(new Uri(url), _cancellationTokenSource.Token);
            _isConnected = true;
            Start();
        }
        catch (Exception error)
        {
            Fail(error, ErrorCode.ERR_WebsocketConnectError);
        }
    }

    public override void Send(MemoryStream stream)
    {
        Packet.CheckSendSize(stream.Length);
        _queue.Enqueue(stream.ToArray());
        Start();
    }

    protected override void Close()
    {
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        _webSocket.Dispose();
    }

    async Task SendQueued()
    {
        _isSending = true;
        try
        {
            while (!IsDisposed && _queue.TryDequeue(out var packet))
                await _webSocket.SendAsync(packet, WebSocketMessageType.Binary, endOfMessage: true, _cancellationTokenSource.Token);
        }
        catch (Exception error)
        {
            Fail(error, ErrorCode.ERR_WebsocketSendError);
        }
        finally
        {
            _isSending = false;
        }
    }

    void Fail(Exception error, int code)
    {
        // Closing the channel cuts short whatever it was doing, which is no failure.
        if (IsDisposed)
            return;

        Log.Error(error);
        OnError(code);
    }
}
