using Google.Protobuf;

namespace RackRoyal.Game.Native;

/// <summary>Bodies in the Protocol Buffers binary encoding.</summary>
public class ProtobufPacker : IMessagePacker
{
    public void SerializeTo(IMessage message, MemoryStream stream) => message.WriteTo(stream);

    public INetworkMessage DeserializeFrom(INetworkMessage message, MemoryStream stream)
    {
        // Read as a stream, because a pooled buffer still holds the tail of any longer packet before this one.
        message.MergeFrom(stream);
        return message;
    }
}
