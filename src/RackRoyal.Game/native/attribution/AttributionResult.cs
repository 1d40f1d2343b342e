namespace CueSolo.NativeCore;

/// <summary>Where an install came from.</summary>
public sealed record AttributionResult(string? network);
