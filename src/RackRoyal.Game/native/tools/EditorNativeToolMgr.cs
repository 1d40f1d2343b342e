namespace VexuSDK;

/// <summary>The tools of a run with no native kit: a plain screen, and the engine's own way out.</summary>
public sealed class EditorNativeToolMgr : INativeToolMgr
{
    public void Init()
    {
    }

    public bool IsNotchScreen() => false;

    public void DoQuitApplication() => App.Quit();
}
