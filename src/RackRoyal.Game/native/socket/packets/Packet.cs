using System.Buffers.Binary;

namespace RackRoyal.Game.Native;

/// <summary>A packet's layout: on TCP its size, then module, command, flags, a big-endian sequence number and the body.</summary>
public static class Packet
{
    public const int PacketSizeLength2 = 2;
    public const int PacketSizeLength4 = 4;
    public const int PackHeadSizeLength = 7;
    public const int MinPacketSize = 2;

    /// <summary>The most that a head and a body may come to.</summary>
    public const int MaxPacketSize = 0xFFFF0;

    const byte SentFlags = 1;
    const byte ErrorFlag = 1 << 4;
    const int SeqOffset = 3;

    public static byte[] EncodeHead(BaseMessage message)
    {
        byte[] head = [message.module, (byte)message.cmd, SentFlags, 0, 0, 0, 0];
        head.WriteToNet(SeqOffset, message.seq);
        return head;
    }

    public static BaseMessage Decode(byte[] head, MemoryStream body) =>
        new(head[0], (sbyte)head[1], (head[2] & ErrorFlag) != 0, BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(SeqOffset)), body);

    public static void CheckSendSize(long size)
    {
        if (size > MaxPacketSize)
            throw new InvalidOperationException(Invariant($"send packet too large: {size}"));
    }

    /// <summary>Refuses every width of the size field but 4.</summary>
    public static void CheckSizeLength(int packetSizeLength)
    {
        if (packetSizeLength == PacketSizeLength2)
            throw new NotImplementedException("A packet's size must be 4 bytes wide.");
        if (packetSizeLength != PacketSizeLength4)
            throw new InvalidOperationException("packet size byte count must be 2 or 4!");
    }
}
