namespace VexuSDK;

/// <summary>The kind of a message from the native kit.</summary>
public enum NativeMsgType
{
    INVALID,
    AD,
    LOGIN,
}
