namespace VexuSDK;

/// <summary>What the device knows about its screen, and the end of the process.</summary>
public interface INativeToolMgr
{
    void Init();

    bool IsNotchScreen();

    void DoQuitApplication();
}
