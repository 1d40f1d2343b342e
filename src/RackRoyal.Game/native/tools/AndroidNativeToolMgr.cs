/*
 * Forwards screen and quit requests to the native Tools handle, fetched by Init or else on the
 * first call that needs it.
 */
namespace VexuSDK;

/// <summary>The tools of the native kit.</summary>
public sealed class AndroidNativeToolMgr : INativeToolMgr
{
    NativeHandle? _tools;

    NativeHandle Tools => _tools ??= NativeHandle.Tools.GetInstance();

    public void Init() => _tools = NativeHandle.Tools.GetInstance();

    public bool IsNotchScreen() => Tools.Call<bool>("IsNotchScreen");

    public void DoQuitApplication() => Tools.Call("DoKillApp");
}
