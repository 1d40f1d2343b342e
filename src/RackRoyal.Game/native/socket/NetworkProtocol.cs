namespace RackRoyal.Game.Native;

/// <summary>The transports a network can be made for; KCP has no service.</summary>
public enum NetworkProtocol
{
    KCP,
    TCP,
    WebSocket,
}
