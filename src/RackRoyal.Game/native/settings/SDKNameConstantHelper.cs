namespace VexuSDK;

/// <summary>The optional trackers, and the bit of each.</summary>
public static class SDKNameConstantHelper
{
    public const string RY_TRACKING = "热云";
    public const string DEEP_CONVERSION = "深度转化";
    public const string APP_FLYER = "AppFlyer";

    /// <summary>The number of the tracker's bit, counted from 1; -1 for an unknown name.</summary>
    public static int GetSDKNameLayer(string? name) => name switch
    {
        RY_TRACKING => 1,
        DEEP_CONVERSION => 2,
        APP_FLYER => 3,
        _ => -1,
    };
}
