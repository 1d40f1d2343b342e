namespace RackRoyal.Game.Native;

/// <summary>Whether this side opened a channel, or accepted it as a server.</summary>
public enum ChannelType
{
    Connect,
    Accept,
}
