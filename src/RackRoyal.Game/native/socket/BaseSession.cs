/*
 * Sends messages as packets over one channel and routes each packet that arrives to the call
 * awaiting it or to the dispatcher. Send builds head and body in the channel's own stream; Call
 * does so under a new sequence number and parks a task in _requestCallback. OnRead decodes a
 * packet, and Deliver looks its number up there: a hit completes the task, a miss goes to the
 * dispatcher. Nothing here takes a lock, so all of it must run on the game's thread.
 */
using Google.Protobuf;

namespace RackRoyal.Game.Native;

/// <summary>A conversation over one channel: it turns messages into packets, and packets into replies and dispatched messages.</summary>
public sealed class BaseSession : IDisposable
{
    readonly BaseChannel _channel;
    readonly IMessagePacker _msgPacker;
    readonly IMessageDispatcher? _msgDispatcher;
    /// <summary>
    /// Calls still awaiting a reply, by sequence number. Deliver takes an entry out when its reply
    /// comes, Call on every way out, and Dispose fails the rest.
    /// </summary>
    readonly Dictionary<uint, TaskCompletionSource<INetworkMessage>> _requestCallback = [];
    bool _isDisposed;

    public BaseSession(long id, BaseNetwork network, BaseChannel channel, IMessagePacker packer, IMessageDispatcher? dispatcher)
    {
        (Id, Network, _channel, _msgPacker, _msgDispatcher) = (id, network, channel, packer, dispatcher);
        LastRecvTime = LastSendTime = TimeHelper.Now();
        channel.ErrorCallback += OnError;
        channel.ReadCallback += OnRead;
        channel.ConnectSuccessCallback += OnConnectSuccess;
    }

    public event Action<BaseSession, int>? ErrorCallback;

    public event Action<BaseSession, long>? ConnectSuccessCallback;

    public long Id { get; }

    public BaseNetwork Network { get; }

    public long LastRecvTime { get; private set; }

    public long LastSendTime { get; private set; }

    /// <summary>
    /// Kept by the application rather than the session, so sessions share one run of numbers.
    /// </summary>
    static ref uint ReqId => ref App.State<State>().ReqId;

    public void Send(BaseMessage message)
    {
        if (_isDisposed)
            throw Disposed();

        LastSendTime = TimeHelper.Now();
        var stream = _channel.Stream;
        // The stream is reused for every send; without the truncation, a 20-byte packet after a
        // 50-byte one would carry 30 stale bytes.
        stream.Position = 0;
        stream.SetLength(0);
        stream.Write(Packet.EncodeHead(message));
        if (message.message is { } body)
            _msgPacker.SerializeTo(body, stream);
        stream.Position = 0;
        _channel.Send(stream);
    }

    /// <summary>Sends a request under a fresh sequence number, and completes with the reply that carries the same number.</summary>
    /// <param name="uid">Names the request in the error it may end with.</param>
    /// <param name="cmd">The command in the low byte, and its module in the byte above.</param>
    /// <param name="message">The request's body.</param>
    /// <exception cref="TimeoutException">No reply came within <see cref="NetConfig.MESSAGE_TIMEOUT_TIME"/>.</exception>
    /// <exception cref="IOException">The reply reports an error, or cannot be read.</exception>
    public async Task<INetworkMessage> Call(string uid, int cmd, IMessage? message)
    {
        var seq = ++ReqId;
        var reply = _requestCallback[seq] = new();
        try
        {
            // For cmd 0x0C01 the module is 12 and the command 1. The cast of seq to int keeps its
            // bits, and Deliver casts back before the lookup.
            Send(new BaseMessage((byte)(cmd >> 8), (sbyte)cmd, seq: (int)seq, message: message));
            return await reply.Task.WaitAsync(TimeSpan.FromSeconds(NetConfig.MESSAGE_TIMEOUT_TIME), Clock.Wall);
        }
        catch (IOException error)
        {
            throw new IOException($"The request {uid} failed.", error);
        }
        finally
        {
            // After a timeout this makes a late reply miss its entry, so it goes to the dispatcher
            // like an unrequested message.
            _requestCallback.Remove(seq);
        }
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        // Unsubscribed before the channel closes, so nothing it raises while closing reaches the
        // session's owner.
        _channel.ErrorCallback -= OnError;
        _channel.ReadCallback -= OnRead;
        _channel.ConnectSuccessCallback -= OnConnectSuccess;
        _channel.Dispose();
        // Failing a task can resume its caller at once, and that may change the dictionary; the
        // loop therefore runs over a copy.
        foreach (var reply in _requestCallback.Values.ToList())
            reply.TrySetException(Disposed());
        _requestCallback.Clear();
    }

    static InvalidOperationException Disposed() => new("session已经被Dispose了");

    void OnError(BaseChannel channel, int code) => ErrorCallback?.Invoke(this, code);

    void OnConnectSuccess(BaseChannel channel) => ConnectSuccessCallback?.Invoke(this, Id);

    void OnRead(byte[] head, MemoryStream body)
    {
        LastRecvTime = TimeHelper.Now();
        BaseMessage? message = null;
        try
        {
            message = Packet.Decode(head, body);
            Deliver(message.Value);
        }
        catch (Exception error)
        {
            // A null message means that the head could not be decoded; otherwise the dispatcher or
            // the reply's body failed. Both end in the same error code.
            Log.Error(message is null ? $"出现消息解析错误 {error}" : error.ToString());
            OnError(_channel, ErrorCode.ERR_PacketParserError);
        }
    }

    void Deliver(BaseMessage message)
    {
        if (!_requestCallback.Remove((uint)message.seq, out var reply))
            (_msgDispatcher ?? throw new InvalidOperationException("The session has no message dispatcher.")).Dispatch(this, message);
        else if (message.isError)
            reply.SetException(new IOException(Invariant($"The peer answered with an error ({ErrorCode.ERR_RpcFail}).")));
        else
            Answer(reply, message.rawData!);
    }

    /// <summary>
    /// Parses the body at once, since the stream is valid only until the read handler returns. A
    /// failure ends the call and, rethrown, is also reported by OnRead.
    /// </summary>
    void Answer(TaskCompletionSource<INetworkMessage> reply, MemoryStream body)
    {
        try
        {
            reply.SetResult(_msgPacker.DeserializeFrom(new RawMessage(), body));
        }
        catch (Exception error)
        {
            reply.SetException(error);
            throw;
        }
    }

    sealed class State
    {
        public uint ReqId;
    }
}
