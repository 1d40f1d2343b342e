namespace RackRoyal.Game.Native;

/// <summary>What a packet parser is waiting for.</summary>
public enum ParserState
{
    PacketSize,
    PacketBody,
}
