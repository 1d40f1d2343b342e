namespace RackRoyal.Engine.Hosting;

/// <summary>The game's wish to end, with the exit code and an optional sentence for the player.</summary>
public sealed record ExitRequest(int Code, string? Message);
