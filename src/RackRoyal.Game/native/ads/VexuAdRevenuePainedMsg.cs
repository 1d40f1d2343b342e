namespace VexuSDK;

/// <summary>What one showing earned, and from which source.</summary>
public sealed record VexuAdRevenuePainedMsg(double revenue, string? unitId);
