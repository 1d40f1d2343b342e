namespace VexuSDK;

/// <summary>Reads the first field of a native message.</summary>
public static class NativeMsgHelper
{
    public const string NATIVE_AD_MSG = "VexuAdMsg";
    public const string NATIVE_LOGIN_MSG = "VexuLoginMsg";

    public static NativeMsgType GetMsgType(string? text) => text switch
    {
        NATIVE_AD_MSG => NativeMsgType.AD,
        NATIVE_LOGIN_MSG => NativeMsgType.LOGIN,
        _ => NativeMsgType.INVALID,
    };
}
