/*
 * Checks the WebSocket side of the network, with plain TCP sockets playing the other end so that
 * the handshake and frames are compared byte for byte. The tests write the HTTP lines by hand,
 * read the reply through ReadHeaders, and then look at the raw frames. Waits on a connection pass
 * frames: true, which steps the game along with the network.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf.WellKnownTypes;
using static RackRoyal.Game.Tests.Native.SocketRig;

namespace RackRoyal.Game.Tests.Native;

public class WebSocketTests
{
    const string Upgrade = "Upgrade: websocket\r\nConnection: Upgrade\r\n";

    static readonly BaseMessage Greeting = new(5, -1, seq: 42, message: new StringValue { Value = "hi" });

    [Fact]
    public void A_client_sends_what_it_queued_as_one_binary_message_each_and_reports_a_vanished_server()
    {
        using var rig = new SocketRig(NetworkProtocol.WebSocket);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var session = rig.Network.CreateSession(1, $"ws://{listener.LocalEndpoint}/");
        // Both messages are sent before the server has even accepted the connection, so they have
        // to wait in the session until the handshake is done.
        session.Send(Greeting);
        session.Send(new BaseMessage(1, 2));

        rig.Until(listener.Pending, frames: true);
        using var peer = listener.AcceptSocket();
        var key = ReadHeaders(rig, peer).Single(line => line.StartsWith("Sec-WebSocket-Key", StringComparison.Ordinal)).Split(' ')[1];
        // The fixed text is the WebSocket protocol's own constant; the client accepts the upgrade
        // only if the SHA-1 of its key and this text comes back in Base64.
        var challenge = Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11");
        var proof = CryptographicOperations.HashData(HashAlgorithmName.SHA1, challenge);
        peer.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 101 OK\r\n{Upgrade}Sec-WebSocket-Accept: {Convert.ToBase64String(proof)}\r\n\r\n"));
        // A masked frame adds 2 bytes of header and 4 of mask to payloads of 11 and 7. The payload
        // has no length prefix as on TCP, since the frame already bounds it.
        rig.Until(() => peer.Available == 17 + 13, frames: true);

        Assert.Equal(Bytes("828B 05 FF 01 0000002A 0A026869"), Unmasked(rig.Read(peer, 17)));
        Assert.Equal(Bytes("8287 01 02 01 00000000"), Unmasked(rig.Read(peer, 13)));

        peer.Close();
        // The first sends after the close can still succeed locally, so one is made per pass until
        // the failure shows.
        rig.Until(frames: true, condition: () =>
        {
            session.Send(Greeting);
            return rig.Errors.Contains(ErrorCode.ERR_WebsocketSendError);
        });
        rig.Game.ExpectError("WebSocketException");
    }

    [Fact]
    public void A_server_turns_away_a_plain_request_and_goes_on_accepting()
    {
        using var rig = new SocketRig(NetworkProtocol.WebSocket, serves: true);
        string Ask(Socket peer, string headers)
        {
            // Each header passed in must bring its own line end, as only the blank line that ends
            // the request is added here.
            peer.Send(Encoding.ASCII.GetBytes($"GET / HTTP/1.1\r\nHost: {rig.Address}\r\n{headers}\r\n"));
            return ReadHeaders(rig, peer)[0].Split(' ')[1];
        }

        Assert.Equal("400", Ask(rig.ConnectIn(), ""));
        rig.Game.ExpectError("WebSocketException");
        var peer = rig.ConnectIn();
        Assert.Equal("101", Ask(peer, $"{Upgrade}Sec-WebSocket-Version: 13\r\nSec-WebSocket-Key: AAECAwQFBgcICQoLDA0ODw==\r\n"));
        // The client can see the 101 before the session is in the table. The id is 1 because the
        // refused request used none up.
        rig.Until(() => rig.Network.GetSession(1) is not null, frames: true);
        rig.Network.Send(Greeting, 1);

        Assert.Equal(Bytes("820B 05 FF 01 0000002A 0A026869"), rig.Read(peer, 13));
    }

    /// <summary>
    /// The first address is well formed but nobody listens there; the second is no address at all.
    /// Both must surface through the error callback, not as an exception from CreateSession.
    /// </summary>
    [Theory]
    [InlineData("ws://")]
    [InlineData("no address ")]
    public void A_connection_that_cannot_be_made_is_reported(string start)
    {
        using var rig = new SocketRig(NetworkProtocol.WebSocket);
        rig.Network.CreateSession(1, start + rig.Address);

        rig.Until(() => rig.Errors.Count > 0, frames: true);

        Assert.Equal([ErrorCode.ERR_WebsocketConnectError], rig.Errors);
        rig.Game.ExpectError("Exception");
    }

    static string[] ReadHeaders(SocketRig rig, Socket peer)
    {
        rig.Until(() => peer.Available > 0, frames: true);
        var text = "";
        // Reading byte by byte stops exactly at the blank line, so a frame sent right behind the
        // headers stays in the socket.
        while (!text.EndsWith("\r\n\r\n", StringComparison.Ordinal))
            text += (char)rig.Read(peer, 1)[0];
        return text.Split("\r\n");
    }

    // A client's frame is two bytes, a four-byte mask, and the payload under that mask.
    static byte[] Unmasked(byte[] frame) => [.. frame[..2], .. frame[6..].Select((value, i) => (byte)(value ^ frame[2 + (i % 4)]))];
}
