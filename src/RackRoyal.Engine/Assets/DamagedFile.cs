namespace RackRoyal.Engine.Assets;

/// <summary>A file of the game's own that is missing or cannot be read, and what was found wrong with it.</summary>
public sealed record DamagedFile(string Path, bool Missing, string Problem);
