namespace VexuSDK;

/// <summary>The tools of a platform on which an application never ends itself.</summary>
public sealed class iOSNativeToolMgr : INativeToolMgr
{
    public void Init()
    {
    }

    public bool IsNotchScreen() => false;

    public void DoQuitApplication()
    {
    }
}
