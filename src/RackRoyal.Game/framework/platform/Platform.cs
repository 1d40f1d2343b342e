namespace Util.Platform;

/// <summary>A platform, by the name that servers and the native kit know it under.</summary>
public sealed record Platform(string value);
