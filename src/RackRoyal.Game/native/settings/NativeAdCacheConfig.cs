namespace VexuSDK;

/// <summary>A row of the cache text: one store of loaded advertisements, and the keys it loads from.</summary>
public sealed record NativeAdCacheConfig(string keys, string type, string id, string isAutoLoad);
