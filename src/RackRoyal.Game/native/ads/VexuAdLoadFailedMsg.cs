namespace VexuSDK;

/// <summary>The kit's reason for a failed load.</summary>
public sealed record VexuAdLoadFailedMsg(int code, string? msg);
