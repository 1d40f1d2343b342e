namespace VexuSDK;

/// <summary>What the kit's login component is started with.</summary>
public sealed class VexuLoginInitConfig
{
    public VexuLoginTypeEnum loginType;
}
