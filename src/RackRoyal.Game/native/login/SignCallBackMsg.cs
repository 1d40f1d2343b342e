namespace VexuSDK;

/// <summary>The outcome of signing in or out. Its token must never be logged.</summary>
public sealed class SignCallBackMsg
{
    public bool state;
    public string token = "";
    public int errorCode;
    public string errorMsg = "";
}
