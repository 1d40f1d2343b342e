namespace VexuSDK;

/// <summary>The login of a platform whose kit has no accounts.</summary>
public sealed class iOSLoginMgr : EditorLoginMgr;
