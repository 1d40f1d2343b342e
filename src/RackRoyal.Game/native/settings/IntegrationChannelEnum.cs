namespace VexuSDK;

/// <summary>The market that a build is made for.</summary>
public enum IntegrationChannelEnum
{
    CHINA,
    OVER_SEA,
}
