using Google.Protobuf;

namespace RackRoyal.Game.Native;

/// <summary>A message that carries a payload of bytes.</summary>
public interface INetworkMessage : IMessage
{
    ByteString Data { get; }
}
