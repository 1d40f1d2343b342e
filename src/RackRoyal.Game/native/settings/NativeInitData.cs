namespace VexuSDK;

/// <summary>The start-up settings with defaults, and the questions that their flags answer.</summary>
public sealed class NativeInitData : NativeInitConfig
{
    public bool useVexuActivity = true;

    public NativeInitData() => (APP_NAME, APP_CHANNEL) = ("VexuGame", "Android");

    public bool IsFBLoginEnable() => HasLayer(LOGIN_ENABLE_FLAG, SDKLoginConstantHelper.GetSDKNameLayer(SDKLoginConstantHelper.FB));

    public bool IsFBEnable() => IsFBLoginEnable() || adEnum == IntegrationAdEnum.MAX;

    public bool IsRyTrackingEnable() => HasTracker(SDKNameConstantHelper.RY_TRACKING);

    public bool IsDeepConversionEnable() => HasTracker(SDKNameConstantHelper.DEEP_CONVERSION);

    public bool IsAppFlyerEnable() => HasTracker(SDKNameConstantHelper.APP_FLYER);

    static bool HasLayer(int flags, int layer) => layer > 0 && (flags & (1 << (layer - 1))) > 0;

    bool HasTracker(string name) => HasLayer(OTHER_ENABLE_FLAG, SDKNameConstantHelper.GetSDKNameLayer(name));
}
