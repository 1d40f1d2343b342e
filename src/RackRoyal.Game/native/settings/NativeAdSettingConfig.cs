namespace VexuSDK;

/// <summary>A row of the setting text: one placement, and the cache that fills it.</summary>
public sealed record NativeAdSettingConfig(string id, string cacheGroup, string isEnabled, string nativeAdLayout, string desc);
