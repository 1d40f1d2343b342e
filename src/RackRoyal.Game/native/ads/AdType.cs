namespace VexuSDK;

/// <summary>The kinds of advertisement. A listener for <see cref="NONE"/> hears every kind.</summary>
public enum AdType
{
    NONE,
    REWARD,
    INTER,
    BANNER,
    NATIVE,
}
