using System.Net;
using System.Net.Sockets;

namespace RackRoyal.Game.Native;

/// <summary>A TCP connection, on which each packet follows its size.</summary>
public sealed class TChannel : BaseChannel
{
    readonly TService _service;
    readonly Socket _socket;
    readonly SocketOperation _innArgs;
    readonly SocketOperation _outArgs;
    readonly CircularBuffer _recvBuffer = new();
    readonly CircularBuffer _sendBuffer = new();
    readonly PacketParser _parser;
    readonly byte[] _packetSizeCache = new byte[Packet.PacketSizeLength4];
    readonly EndPoint? _remoteIpEndPoint;

    // Apart from the send stream, so that a dispatcher may answer a message before it has read it.
    readonly MemoryStream _recvStream;
    bool _isConnected;

    /// <summary>A channel that connects when it is started.</summary>
    public TChannel(IPEndPoint ipEndPoint, TService service)
        : this(TService.NewSocket(), ipEndPoint, service, ChannelType.Connect)
    {
    }

    /// <summary>A channel over an accepted socket.</summary>
    public TChannel(Socket socket, TService service)
        : this(socket, socket.RemoteEndPoint, service, ChannelType.Accept) => _isConnected = true;

    TChannel(Socket socket, EndPoint? remote, TService service, ChannelType type)
        : base(service, type)
    {
        (_socket, _remoteIpEndPoint, _service) = (socket, remote, service);
        _socket.NoDelay = true;
        (_innArgs, _outArgs) = (new SocketOperation(OnComplete), new SocketOperation(OnComplete));
        _recvStream = service.RentStream();
        _parser = new PacketParser(service.PacketSizeLength, _recvBuffer, _recvStream);
        RemoteAddress = remote?.ToString() ?? "";
    }

    public bool IsSending { get; private set; }

    public override void Start()
    {
        if (_isConnected)
        {
            StartRecv();
            return;
        }

        _outArgs.RemoteEndPoint = _remoteIpEndPoint;
        if (!_socket.ConnectAsync(_outArgs))
            OnConnectComplete();
    }

    public override void Send(MemoryStream stream)
    {
        Packet.CheckSizeLength(_service.PacketSizeLength);
        Packet.CheckSendSize(stream.Length);
        _packetSizeCache.WriteToNet(0, (int)stream.Length);
        _sendBuffer.Write(_packetSizeCache);
        stream.Position = 0;
        _sendBuffer.Write(stream);
        _service.MarkNeedStartSend(Id);
    }

    // Here and in StartRecv, an operation that completes at once raises no event, and the loop goes on with the next.
    internal void StartSend()
    {
        while (_isConnected && (IsSending = _sendBuffer.Length > 0))
        {
            _outArgs.SetBuffer(_sendBuffer.Readable);
            if (_socket.SendAsync(_outArgs) || !OnSendComplete())
                return;
        }
    }

    protected override void Close()
    {
        try
        {
            // Closing with a receive pending would reset the connection, and the peer could lose what it has not read yet.
            if (_isConnected)
                _socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The peer has gone already.
        }

        _isConnected = false;
        _socket.Dispose();
        _innArgs.Dispose();
        _outArgs.Dispose();
        _recvStream.Dispose();
    }

    void StartRecv()
    {
        while (_isConnected)
        {
            _innArgs.SetBuffer(_recvBuffer.Writable);
            if (_socket.ReceiveAsync(_innArgs) || !OnRecvComplete())
                return;
        }
    }

    void OnComplete(SocketAsyncEventArgs operation)
    {
        if (IsDisposed)
            return;

        switch (operation.LastOperation)
        {
            case SocketAsyncOperation.Connect:
                OnConnectComplete();
                break;
            case SocketAsyncOperation.Receive:
                if (OnRecvComplete())
                    StartRecv();
                break;
            case SocketAsyncOperation.Send:
                if (OnSendComplete())
                    StartSend();
                break;
            case SocketAsyncOperation.Disconnect:
                OnError((int)operation.SocketError);
                break;
            default:
                throw new InvalidOperationException($"socket error: {operation.LastOperation}");
        }
    }

    void OnConnectComplete()
    {
        if (_outArgs.SocketError != SocketError.Success)
        {
            OnError((int)_outArgs.SocketError);
            return;
        }

        _outArgs.RemoteEndPoint = null;
        _isConnected = true;
        _service.MarkNeedStartSend(Id);

        // The owner hears of the connection before any packet that is already waiting on it.
        AppLog.Guard(OnConnectSuccess);
        StartRecv();
    }

    bool OnSendComplete()
    {
        if (!Transferred(_outArgs))
            return false;

        _sendBuffer.Consume(_outArgs.BytesTransferred);
        return true;
    }

    bool OnRecvComplete()
    {
        if (!Transferred(_innArgs))
            return false;

        _recvBuffer.Commit(_innArgs.BytesTransferred);
        try
        {
            while (!IsDisposed && _parser.Parse())
                OnRead(_parser.GetHead(), _parser.GetPacket());
            return true;
        }
        catch (Exception error)
        {
            Log.Error("ip: {0} {1}", RemoteAddress, error);
            OnError(ErrorCode.ERR_PeerDisconnect);
            return false;
        }
    }

    /// <summary>Whether an operation moved any bytes; if not, the reason is reported.</summary>
    bool Transferred(SocketAsyncEventArgs operation)
    {
        if (operation is { SocketError: SocketError.Success, BytesTransferred: > 0 })
            return true;

        OnError(operation.SocketError == SocketError.Success ? ErrorCode.ERR_PeerDisconnect : (int)operation.SocketError);
        return false;
    }
}
