using Google.Protobuf;

namespace RackRoyal.Game.Native;

/// <summary>Writes and reads the bodies of packets.</summary>
public interface IMessagePacker
{
    void SerializeTo(IMessage message, MemoryStream stream);

    /// <summary>Merges the rest of the stream into <paramref name="message"/>, and returns it.</summary>
    INetworkMessage DeserializeFrom(INetworkMessage message, MemoryStream stream);
}
