namespace VexuSDK;

/// <summary>The families of native kit.</summary>
public enum VexuPlatformEnum
{
    EDITOR,
    ANDROID,
    IOS,
}
