using Google.Protobuf;

namespace RackRoyal.Game.Native;

/// <summary>A packet's head with its body: <c>message</c> to send, or <c>rawData</c> as received, valid during dispatch.</summary>
public readonly record struct BaseMessage(
    byte module, sbyte cmd, bool isError = false, int seq = 0, MemoryStream? rawData = null, IMessage? message = null);
