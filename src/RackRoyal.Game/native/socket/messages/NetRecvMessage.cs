using Google.Protobuf;

namespace RackRoyal.Game.Native;

/// <summary>A received message's head, for a dispatcher to fill with its name and its parsed body.</summary>
public readonly record struct NetRecvMessage(byte module, sbyte cmd, bool isError, int seq, string id = "", IMessage? messageData = null)
{
    public NetRecvMessage(BaseMessage message)
        : this(message.module, message.cmd, message.isError, message.seq)
    {
    }
}
