namespace RackRoyal.Game.Native.Protocol;

/// <summary>The commands of a server's protocol; the game speaks to none.</summary>
public enum Command;
