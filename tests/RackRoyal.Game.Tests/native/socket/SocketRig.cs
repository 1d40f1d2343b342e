using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;

namespace RackRoyal.Game.Tests.Native;

/// <summary>A network on loopback with a record of all it reports, and plain sockets to play its peers.</summary>
sealed class SocketRig : IMessageDispatcher, IDisposable
{
    const int PatienceMilliseconds = 20_000;

    readonly List<Socket> _peers = [];
    readonly Socket _held;

    public SocketRig(NetworkProtocol protocol = NetworkProtocol.TCP, bool serves = false)
    {
        // The rig holds its port from the start, bound and never listening, so that the system gives it to no other program that
        // asks for a free port. A network that serves binds it as well, since a port that nobody listens on may be shared; if
        // none does, it refuses every connection.
        _held = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _held.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Address = (IPEndPoint)_held.LocalEndPoint!;

        var address = protocol == NetworkProtocol.TCP ? $"{Address}" : $"http://{Address}/";
        Network = serves ? new(protocol, address, new BaseMessagePacker(), 4) : new(protocol, new BaseMessagePacker(), 4);
        Network.SetMsgDispatcher(this);
        Network.ErrorCallback += (_, code) => Errors.Add(code);
        Network.ConnectSuccessCallback += (_, id) => Connected.Add(id);
    }

    public TestGame Game { get; } = TestGame.Bare();

    /// <summary>Where the network serves; or, if it does not, an address that refuses every connection.</summary>
    public IPEndPoint Address { get; }

    public BaseNetwork Network { get; }

    public List<int> Errors { get; } = [];

    public List<long> Connected { get; } = [];

    public List<(BaseMessage Head, string Body)> Received { get; } = [];

    public Action<BaseSession, BaseMessage>? OnMessage { get; set; }

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));

    public void Dispatch(BaseSession session, BaseMessage message)
    {
        OnMessage?.Invoke(session, message);
        Received.Add((message with { rawData = null }, ByteString.FromStream(message.rawData).ToByteArray().ToHex()));
    }

    /// <summary>Updates the network in real time, with the game's clock standing still unless <paramref name="frames"/> is set.</summary>
    public void Until(Func<bool> condition, bool frames = false)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(watch.ElapsedMilliseconds < PatienceMilliseconds, "The network did not get there.");
            Network.Update();
            if (frames)
                Game.Step();
        }
    }

    /// <summary>Opens a session to a new peer, and returns the peer's end.</summary>
    public Socket ConnectOut(long id = 1, bool alone = false)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var address = (IPEndPoint)listener.LocalEndpoint;
        _ = alone ? Network.CreateSession(id, $"{address}") : Network.CreateSession(id, address);
        var peer = Keep(listener.AcceptSocket());
        Until(() => Connected.Contains(id));
        return peer;
    }

    public Socket ConnectIn() => Keep(new TcpClient($"{Address.Address}", Address.Port).Client);

    /// <summary>The next <paramref name="count"/> bytes that reach a peer.</summary>
    public byte[] Read(Socket peer, int count)
    {
        var (bytes, filled) = (new byte[count], 0);
        Until(() => (filled += peer.Available > 0 ? peer.Receive(bytes.AsSpan(filled)) : 0) == count);
        return bytes;
    }

    public void Dispose()
    {
        Network.Dispose();
        _peers.ForEach(peer => peer.Dispose());
        _held.Dispose();
        Game.Dispose();
    }

    Socket Keep(Socket peer)
    {
        (peer.NoDelay, peer.ReceiveTimeout) = (true, PatienceMilliseconds);
        _peers.Add(peer);
        return peer;
    }
}
