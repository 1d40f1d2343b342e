namespace VexuSDK;

/// <summary>The kinds of login, and the bit of each.</summary>
public static class SDKLoginConstantHelper
{
    public const string FB = "Facebook";

    /// <summary>The number of the kind's bit, counted from 1; -1 for an unknown name.</summary>
    public static int GetSDKNameLayer(string? name) => name == FB ? 1 : -1;
}
