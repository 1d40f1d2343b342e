namespace VexuSDK;

/// <summary>A row of the key text: one source of advertisements.</summary>
public sealed record NativeAdKeyConfig(string id, string key, string network);
