namespace CueSolo.NativeCore;

/// <summary>Starts the native side.</summary>
public static class NativeMgr
{
    /// <summary>Starts the kit and its analytics. Advertisements follow in the background, once their settings are known.</summary>
    public static async Task Init()
    {
        NativeReceiver.instance.Init();
        SDKInit();
        await IOSAdConfigAccessor.INSTANCE.NativeInit();
        await AndroidAdConfigAccessor.INSTANCE.NativeInit();
        AdMgr.INSTANCE.Init();
        EventMgr.INSTANCE.Init();
    }

    public static void SDKInit()
    {
        if (NativeConfig.platformEnum != VexuPlatformEnum.ANDROID)
            return;

        var shipped = AssetLibrary.Find<TextAsset>(NativeConfig.ANDROID_INIT_CONFIG_LOAD_PATH);
        if (JsonUtil.ToSecretObject<NativeInitConfig>(shipped?.Text) is { } settings)
            NativeHandle.Sdk.Call("Init", JsonUtil.ToString(settings));
        else
            AppLog.Error("无法加载有效配置！");
    }

    /// <summary>Switches the red-packet mode on for a player who was brought by a campaign.</summary>
    public static void attributionChangedDelegate(AttributionResult attribution)
    {
        if (attribution.network is not (null or "" or "Organic"))
            GameConstant.DoRedPacketSwitch(true).Forget();
    }
}
