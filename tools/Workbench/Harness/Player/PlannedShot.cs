namespace RackRoyal.Workbench.Harness;

/// <summary>A shot that a player means to play, and the pocket to call for it if one is asked for.</summary>
public sealed record PlannedShot(Vector2 Direction, float Power, Pocket? Pocket = null);
