namespace VexuSDK;

/// <summary>The source of advertisements that the kit is started with.</summary>
public enum IntegrationAdEnum
{
    NONE,
    TOPON,
    TT_AD,
    MAX,
    MIXTURE,
    ABU,
}
