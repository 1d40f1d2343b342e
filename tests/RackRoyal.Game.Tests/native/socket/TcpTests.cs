/*
 * Checks the network over real loopback TCP: how messages are framed, how packets are cut from the
 * stream, and how sessions, errors and calls end. A typical test opens a connection through the
 * rig, plays the peer by writing hex bytes to a plain socket, and waits with Until for a result.
 * Network updates happen inside Until, Read and ConnectOut, so a wait has to come before the
 * asserts that depend on it. The rig's Errors and Received lists keep what was reported in order,
 * and the asserts compare that order too.
 */
using System.Net.Sockets;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using static RackRoyal.Game.Tests.Native.SocketRig;

namespace RackRoyal.Game.Tests.Native;

public class TcpTests
{
    /// <summary>
    /// The length counts only what follows it: module 05, command 02, flag 01 and the four bytes of
    /// seq 42 make 7. The whole packet is therefore 11 bytes, and its seq 42 identifies it in later
    /// asserts.
    /// </summary>
    const string EmptyPacket = "00000007 05 02 01 0000002A";

    [Fact]
    public void The_messages_of_a_frame_leave_in_order_byte_for_byte()
    {
        using var rig = new SocketRig();
        var peer = rig.ConnectOut();

        rig.Network.Send(new BaseMessage(200, -1, seq: 0x01020304, message: new StringValue { Value = "hi" }), 1);
        rig.Network.Send(new BaseMessage(5, 2, seq: 42), 1);
        // Session 77 was never opened; sending to it must neither throw nor disturb the packets of
        // session 1.
        rig.Network.Send(new BaseMessage(9, 9), sessionId: 77);

        // Length 0B is 7 bytes of head plus 4 of body, and command -1 travels as FF. The packets
        // take 15 and 11 bytes, hence 26.
        Assert.Equal(Bytes("0000000B C8 FF 01 01020304 0A026869" + EmptyPacket), rig.Read(peer, 26));
    }

    [Fact]
    public void Packets_are_cut_out_of_the_stream_wherever_it_is_split()
    {
        var stream = Bytes("0000000B 01 FF 10 00000001 0A026869" + EmptyPacket);
        for (var piece = 1; piece <= stream.Length; piece++)
        {
            // The filler puts a chunk's border inside the packets.
            var (buffer, filler) = (new CircularBuffer(), new byte[CircularBuffer.ChunkSize - piece]);
            // Writing and reading the filler moves both ends of the buffer to the same place, so
            // that the border falls after the first piece bytes of the stream. With piece 1, even
            // the length field is split.
            buffer.Write(filler);
            buffer.Read(filler);
            var parser = new PacketParser(4, buffer, new MemoryStream());
            List<(byte, sbyte, bool, int, string)> packets = [];
            foreach (var part in stream.Chunk(piece))
            {
                buffer.Write(part);
                // A part can complete no packet, or both at once when piece is 26, so parsing
                // repeats until it yields nothing.
                while (parser.Parse())
                {
                    var packet = Packet.Decode(parser.GetHead(), parser.GetPacket());
                    packets.Add((packet.module, packet.cmd, packet.isError, packet.seq, packet.rawData!.ToArray().ToHex()));
                }
            }

            Assert.Equal([(1, -1, true, 1, "0A026869"), (5, 2, false, 42, "")], packets);
        }
    }

    [Fact]
    public void A_server_gives_each_client_a_session_and_may_answer_before_reading()
    {
        using var rig = new SocketRig(serves: true);
        var (first, second) = (rig.ConnectIn(), rig.ConnectIn());
        // This runs before Dispatch reads the body, so finding 0801 in Received later shows that
        // sending did not overwrite the incoming message. The session id comes back as the
        // command, 2 for the second client.
        rig.OnMessage = (session, message) => session.Send(new BaseMessage(1, (sbyte)session.Id, seq: message.seq));

        // The last five bytes only begin a packet. Its rest arrives after the first client's
        // message, so unfinished input must be kept per session.
        second.Send(Bytes("00000009 05 02 01 00000007 0801" + "00000007 05"));
        Assert.Equal(Bytes("00000007 01 02 01 00000007"), rig.Read(second, 11));
        first.Send(Bytes(EmptyPacket));
        Assert.Equal(Bytes("00000007 01 01 01 0000002A"), rig.Read(first, 11));
        second.Send(Bytes("03 10 00000008"));
        rig.Until(() => rig.Received.Count == 3);

        Assert.Equal([(new(5, 2, false, 7), "0801"), (new(5, 2, false, 42), ""), (new BaseMessage(5, 3, true, 8), "")], rig.Received);
    }

    [Fact]
    public void The_largest_packet_travels_both_ways_and_one_byte_more_is_refused()
    {
        using var rig = new SocketRig();
        var peer = rig.ConnectOut();
        // The 11 bytes taken off are 7 of head, 1 of Protobuf tag and 3 of Protobuf length. The
        // pattern repeats every 251 bytes, which does not line up with power-of-two blocks, so
        // misplaced blocks would show.
        static BaseMessage Sized(int size) => new(1, 1, message: new BytesValue
        {
            Value = ByteString.CopyFrom([.. Enumerable.Range(0, size - 11).Select(i => (byte)(i % 251))]),
        });

        // The refused message must leave nothing behind: the next bytes the peer reads start with
        // the length of the permitted one.
        var refusal = Assert.Throws<InvalidOperationException>(() => rig.Network.Send(Sized(1_048_561), 1));
        rig.Network.Send(Sized(1_048_560), 1);
        var packet = rig.Read(peer, 4 + 1_048_560);
        // A blocking send could fill the socket buffers and hang, because this same thread has to
        // update the network that empties them.
        _ = peer.SendAsync(packet);
        rig.Until(() => rig.Received.Count == 1);

        Assert.Equal("send packet too large: 1048561", refusal.Message);
        Assert.Equal(Bytes("000FFFF0"), packet[..4]);
        Assert.Equal(Sized(1_048_560).message.ToByteArray().ToHex(), rig.Received[0].Body);
    }

    /// <summary>
    /// A size must be at least the 7 bytes of the head and at most 1,048,560. The cases lie just
    /// outside both ends, and FFFFFFFF shows that the length is read as unsigned.
    /// </summary>
    [Theory]
    [InlineData("00000006", 6u)]
    [InlineData("000FFFF1", 1_048_561u)]
    [InlineData("FFFFFFFF", uint.MaxValue)]
    [InlineData("474554202F20485454502F312E31", 0x47455420u)]
    public void Garbage_ends_the_receiving(string garbage, uint size)
    {
        using var rig = new SocketRig();
        // The good packet behind the garbage must not be received, since a wrong length leaves no
        // way to find where the next packet starts.
        rig.ConnectOut().Send(Bytes(garbage + EmptyPacket));

        rig.Until(() => rig.Errors.Count > 0);

        Assert.Equal([ErrorCode.ERR_PeerDisconnect], rig.Errors);
        Assert.Empty(rig.Received);
        rig.Game.ExpectError($"recv packet size error, 可能是外网探测端口: {size}");
    }

    [Fact]
    public void A_failing_dispatcher_a_vanished_peer_and_a_refusal_each_report_their_code()
    {
        using var rig = new SocketRig();
        var peer = rig.ConnectOut();
        // Only the message with seq 0 throws, before Dispatch records it. The packet after it must
        // still arrive, so one failure does not end the session.
        rig.OnMessage = (_, message) => ArgumentOutOfRangeException.ThrowIfZero(message.seq);

        peer.Send(Bytes("00000007 01 01 01 00000000" + EmptyPacket + "00000009 01"));
        peer.Close();
        rig.Until(() => rig.Errors.Count == 2);
        rig.Network.CreateSession(2, rig.Address);
        rig.Until(() => rig.Errors.Count == 3);

        Assert.Equal([ErrorCode.ERR_PacketParserError, ErrorCode.ERR_PeerDisconnect, (int)SocketError.ConnectionRefused], rig.Errors);
        Assert.Equal(42, Assert.Single(rig.Received).Head.seq);
        Assert.Contains(rig.Game.Host.Log, line => line.Text == "session error, sessionId: 1,  ErrorCode: 102008");
        rig.Game.ExpectError(nameof(ArgumentOutOfRangeException));
    }

    [Fact]
    public void No_session_leaves_the_table_with_its_socket_open()
    {
        using var rig = new SocketRig();
        var (first, second) = (rig.ConnectOut(1), rig.ConnectOut(2));
        var replaced = rig.Network.GetSession(1)!;

        rig.Network.RemoveSession(99);
        Assert.Throws<ArgumentException>(() => rig.Network.CreateSession(1, rig.Address));
        Assert.Same(replaced, rig.Network.GetSession(1));
        // Creating a session by string address, which alone selects, closes the sessions already
        // open.
        rig.ConnectOut(3, alone: true);

        // Receive returns 0 when the other end has closed in an orderly way; a socket left open
        // would run into the receive timeout instead.
        Assert.Equal((0, 0), (first.Receive(new byte[1]), second.Receive(new byte[1])));
        Assert.Null(rig.Network.GetSession(2));
        Assert.Throws<InvalidOperationException>(() => replaced.Send(default));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Calls_get_their_own_replies_in_any_order_and_nothing_of_a_longer_one_before()
    {
        using var rig = new SocketRig();
        var peer = rig.ConnectOut();
        // The call number 0x0305 splits into module 03 and command 05, and the calls take seq 1
        // and 2, by which replies are matched.
        var (first, second) = (rig.Network.Call(1, "a", 0x0305, null), rig.Network.Call(1, "b", 6, new Int32Value { Value = 1 }));
        Assert.Equal(Bytes("00000007 03 05 01 00000001" + "00000009 00 06 01 00000002 0801"), rig.Read(peer, 24));

        // The second call is answered first and with the longer body, so leftovers would show in
        // the two bytes of the other reply. Protobuf keeps the last value of a repeated scalar
        // field, here 3. Seq 42 belongs to no call and goes to the dispatcher.
        peer.Send(Bytes("0000000D 00 06 01 00000002 0801 0802 0803" + "00000009 03 05 01 00000001 0809" + EmptyPacket));
        rig.Until(() => rig.Received.Count > 0);

        Assert.Equal(Bytes("0809"), rig.Game.Await(first)!.Data);
        Assert.Equal(3, Int32Value.Parser.ParseFrom(rig.Game.Await(second)!.Data).Value);
        Assert.Equal(42, Assert.Single(rig.Received).Head.seq);
    }

    [Fact]
    public void A_call_always_ends()
    {
        using var rig = new SocketRig();
        var peer = rig.ConnectOut();
        Task<INetworkMessage?> Call(long session = 1) => rig.Network.Call(session, "ping", 1, null);
        var (refused, garbled, ignored) = (Call(), Call(), Call());

        // The first reply carries the error flag 10. The second has a body that announces 127
        // bytes and then stops, so it cannot be parsed.
        peer.Send(Bytes("00000007 00 01 10 00000001" + "00000009 00 01 01 00000002 0A7F"));
        rig.Until(() => rig.Errors.Count > 0);
        // The unanswered call must still be waiting after 9.9 seconds of game time and time out
        // within one more.
        rig.Game.Run(9.9);

        Assert.Null(rig.Game.Await(Call(session: 2), seconds: 0));
        Assert.Throws<IOException>(() => rig.Game.Await(refused));
        Assert.Throws<IOException>(() => rig.Game.Await(garbled));
        rig.Game.ExpectError(nameof(InvalidProtocolBufferException));
        Assert.False(ignored.IsCompleted);
        Assert.Throws<TimeoutException>(() => rig.Game.Await(ignored, seconds: 1));
        Assert.True(ignored.IsFaulted);

        var cutOff = Call();
        rig.Network.RemoveSession(1);
        Assert.Throws<InvalidOperationException>(() => rig.Game.Await(cutOff, seconds: 1));
    }

    [Fact]
    public void Traffic_lines_leave_out_keep_alives_unless_they_fail_or_are_asked_for()
    {
        using var game = TestGame.Bare();
        var keepAlive = new BaseMessage(12, 1, seq: 7, message: new Int32Value { Value = 3 });
        void Trace()
        {
            Log.NET_SEND(keepAlive);
            Log.NET_REV(new NetRecvMessage(keepAlive) { id = "pong" });
            Log.NET_REV_ERROR(new NetRecvMessage(keepAlive));
        }

        // The three rounds log one, three and no lines: the failure alone, then everything, then
        // nothing once logging is off.
        Trace();
        Log.disableKAliveMsg = false;
        Trace();
        Log.enable = false;
        Trace();

        const string Failed = "  <<<---ERROR--- 12 1 s7 msgid=";
        Assert.Equal([Failed, "--->>> 12 1 s7 msg=3", "  <<<--- 12 1 s7 msgid=pong", Failed], game.Host.Log.Select(line => line.Text));
    }
}
