namespace RackRoyal.Game.Physics;

/// <summary>How a table is dressed.</summary>
/// <param name="id">Its place in the list of styles.</param>
/// <param name="TableHue">How far the cloth's colour is turned from green, in degrees.</param>
/// <param name="WoodTexPath">The asset key of the frame's grain; empty for plain lacquer.</param>
/// <param name="WoodColor">The frame's colour.</param>
/// <param name="WoodTile">How often the grain repeats across and along the table.</param>
public readonly record struct TableStyle(int id, float TableHue, string? WoodTexPath, SKColor WoodColor, Vector2 WoodTile);
