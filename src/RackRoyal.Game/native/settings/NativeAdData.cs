namespace VexuSDK;

/// <summary>The advertisement texts of one platform.</summary>
public sealed record NativeAdData : NativeAdConfig
{
    public int platformEnum;
}
