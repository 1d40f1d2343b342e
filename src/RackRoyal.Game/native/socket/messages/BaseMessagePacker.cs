namespace RackRoyal.Game.Native;

/// <summary>The packer that a network uses unless its protocol needs another.</summary>
public class BaseMessagePacker : ProtobufPacker;
