namespace VexuSDK;

/// <summary>The kinds of account that the kit can be asked for.</summary>
public enum VexuLoginTypeEnum
{
    DEFAULT,
    FACEBOOK,
}
