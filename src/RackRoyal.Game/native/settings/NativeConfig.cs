namespace VexuSDK;

/// <summary>The fixed settings of the kit layer.</summary>
public static class NativeConfig
{
    public const string ANDROID_INIT_CONFIG_LOAD_PATH = $"{AndroidFolder}/VEXU_INIT_CONFIG_ANDROID";
    public const string IOS_INIT_CONFIG_LOAD_PATH = $"{IosFolder}/VEXU_INIT_CONFIG_IOS";
    public const string ANDROID_AD_CONFIG_LOAD_PATH = $"{AndroidFolder}/VEXU_AD_CONFIG_ANDROID";
    public const string IOS_AD_CONFIG_LOAD_PATH = $"{IosFolder}/VEXU_AD_CONFIG_IOS";

    const string AndroidFolder = "VexuSdkConfig/Android";
    const string IosFolder = "VexuSdkConfig/iOS";

    public static VexuPlatformEnum platformEnum => VexuPlatformEnum.ANDROID;

    public static bool LOG_ENABLE => true;
}
