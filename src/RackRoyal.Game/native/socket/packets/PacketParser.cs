using System.Buffers.Binary;

namespace RackRoyal.Game.Native;

/// <summary>Cuts packets out of a TCP channel's received bytes. The head and body it hands out are reused for the next.</summary>
public sealed class PacketParser(int packetSizeLength, CircularBuffer buffer, MemoryStream memoryStream)
{
    readonly byte[] _head = new byte[Packet.PackHeadSizeLength];
    int _packetSize;
    ParserState _state;
    bool _isOk;

    /// <summary>Whether a whole packet is ready.</summary>
    /// <exception cref="InvalidDataException">The peer announced a size that no packet has.</exception>
    public bool Parse()
    {
        if (!_isOk && _state == ParserState.PacketSize && buffer.Length >= packetSizeLength)
            ReadSize();
        if (_state == ParserState.PacketBody && buffer.Length >= _packetSize)
            ReadPacket();
        return _isOk;
    }

    public byte[] GetHead() => _head;

    /// <summary>Takes the ready packet's body.</summary>
    public MemoryStream GetPacket()
    {
        _isOk = false;
        return memoryStream;
    }

    void ReadSize()
    {
        Packet.CheckSizeLength(packetSizeLength);
        Span<byte> field = stackalloc byte[Packet.PacketSizeLength4];
        buffer.Read(field);
        var size = BinaryPrimitives.ReadUInt32BigEndian(field);
        if (size is < Packet.PackHeadSizeLength or > Packet.MaxPacketSize)
            throw new InvalidDataException(Invariant($"recv packet size error, 可能是外网探测端口: {size}"));
        (_packetSize, _state) = ((int)size, ParserState.PacketBody);
    }

    void ReadPacket()
    {
        var bodySize = _packetSize - Packet.PackHeadSizeLength;
        memoryStream.Position = 0;
        memoryStream.SetLength(bodySize);
        buffer.Read(_head);
        buffer.Read(memoryStream.GetBuffer().AsSpan(0, bodySize));
        (_isOk, _state) = (true, ParserState.PacketSize);
    }
}
