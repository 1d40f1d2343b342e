namespace VexuSDK;

/// <summary>The door to the native screen and process tools.</summary>
public sealed class NativeToolMgr : INativeToolMgr
{
    readonly AndroidNativeToolMgr _backend = new();

    public static NativeToolMgr INSTANCE => App.State<NativeToolMgr>();

    public static INativeToolMgr MGR => INSTANCE._backend;

    public void Init() => MGR.Init();

    public bool IsNotchScreen() => MGR.IsNotchScreen();

    public void DoQuitApplication() => MGR.DoQuitApplication();
}
