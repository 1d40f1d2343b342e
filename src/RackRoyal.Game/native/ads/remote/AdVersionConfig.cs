namespace CueSolo.NativeCore;

/// <summary>A row of the version list: the group of advertisement settings that one build uses.</summary>
public sealed record AdVersionConfig(int versionCode, string? configPath = "");
