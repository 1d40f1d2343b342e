using System.Net;
using Google.Protobuf;

namespace RackRoyal.Game.Native;

/// <summary>One end of the message protocol: a service and its sessions. Its owner calls <see cref="Update"/> every frame.</summary>
/// <remarks>An error is only reported; whether the session is then removed is for the owner to decide.</remarks>
public class BaseNetwork : IDisposable
{
    readonly BaseService? _service;
    readonly Dictionary<long, BaseSession> _sessions = [];
    readonly IMessagePacker _msgPacker;
    IMessageDispatcher? _msgDispatcher;

    /// <summary>A client. <paramref name="packetSize"/> is the width of a TCP packet's size field.</summary>
    public BaseNetwork(NetworkProtocol protocol, IMessagePacker msgPacker, int packetSize)
    {
        _msgPacker = msgPacker;
        _service = protocol switch
        {
            NetworkProtocol.TCP => new TService(packetSize),
            NetworkProtocol.WebSocket => new WService(),
            _ => null,
        };
    }

    /// <summary>A server, on "host:port" for TCP, or on listener prefixes separated by ';' for WebSocket.</summary>
    public BaseNetwork(NetworkProtocol protocol, string address, IMessagePacker msgPacker, int packetSize)
    {
        _msgPacker = msgPacker;
        try
        {
            _service = protocol switch
            {
                NetworkProtocol.TCP => new TService(packetSize, NetworkHelper.ToIPEndPoint(address), OnAccept),
                NetworkProtocol.WebSocket => new WService(address.Split(';', StringSplitOptions.RemoveEmptyEntries), OnAccept),
                _ => null,
            };
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"NetworkComponent Awake Error {address}", error);
        }
    }

    public event Action<BaseSession, int>? ErrorCallback;

    public event Action<BaseSession, long>? ConnectSuccessCallback;

    BaseService Transport => _service ?? throw new NotSupportedException("This network's protocol has no service.");

    /// <summary>Sets who receives the messages of sessions made from now on.</summary>
    public void SetMsgDispatcher(IMessageDispatcher dispatcher) => _msgDispatcher = dispatcher;

    /// <summary>Connects one more session.</summary>
    public BaseSession CreateSession(long id, IPEndPoint ipEndPoint) => _sessions.ContainsKey(id)
        ? throw new ArgumentException(Invariant($"There already is a session {id}."), nameof(id))
        : Open(id, Transport.ConnectChannel(ipEndPoint));

    /// <summary>Connects a session in place of all others, to "host:port" or to a WebSocket URL.</summary>
    public BaseSession CreateSession(long id, string address)
    {
        RemoveAllSession();
        return Open(id, Transport.ConnectChannel(address));
    }

    public void OnAccept(BaseChannel channel) => Open(channel.Id, channel);

    public BaseSession? GetSession(long id) => _sessions.GetValueOrDefault(id);

    public void RemoveSession(long id)
    {
        if (_sessions.Remove(id, out var session))
            session.Dispose();
    }

    public void RemoveAllSession()
    {
        foreach (var id in _sessions.Keys.ToList())
            RemoveSession(id);
    }

    public void Send(BaseMessage message, long sessionId) => GetSession(sessionId)?.Send(message);

    /// <summary>Runs <see cref="BaseSession.Call"/> on that session; null at once if there is none.</summary>
    public async Task<INetworkMessage?> Call(long sessionId, string uid, int cmd, IMessage? message) =>
        GetSession(sessionId) is { } session ? await session.Call(uid, cmd, message) : null;

    public void Update()
    {
        OneThreadSynchronizationContext.Instance.Update();
        _service?.Update();
    }

    public virtual void Dispose()
    {
        _service?.Dispose();
        RemoveAllSession();
        GC.SuppressFinalize(this);
    }

    BaseSession Open(long id, BaseChannel channel)
    {
        var session = new BaseSession(id, this, channel, _msgPacker, _msgDispatcher);
        session.ErrorCallback += OnSessionError;
        session.ConnectSuccessCallback += (connected, sessionId) => ConnectSuccessCallback?.Invoke(connected, sessionId);
        _sessions.Add(id, session);
        channel.Start();
        return session;
    }

    void OnSessionError(BaseSession session, int code)
    {
        ErrorCallback?.Invoke(session, code);
        Log.Info("session error, sessionId: {0},  ErrorCode: {1}", session.Id, code);
    }
}
