namespace Util.Platform;

/// <summary>The known platforms.</summary>
public static class PlatformUtil
{
    public static readonly Platform WINDOWS = new("Windows");
    public static readonly Platform OSX = new("OSX");
    public static readonly Platform ANDROID = new("Android");
    public static readonly Platform IOS = new("iOS");
    public static readonly Platform WEBGL = new("WebGL");
    public static readonly Platform LINUX = new("Linux");

    /// <summary>The channel that this build reports, and whose remote configuration it reads.</summary>
    public static readonly Platform CURRENT = ANDROID;
}
