/*
 * Maps advertisement kinds to the kit's names and back, from one switch.
 */
namespace VexuSDK;

/// <summary>Converts between <see cref="AdType"/> and the kit's names.</summary>
public static class AdTypeHelper
{
    public static string GetAdName(AdType type) => type switch
    {
        AdType.REWARD => AdConstants.REWARD,
        AdType.INTER => AdConstants.INTER,
        AdType.BANNER => AdConstants.BANNER,
        AdType.NATIVE => AdConstants.NATIVE,
        _ => "",
    };

    /// <summary>
    /// Null or an unknown name matches no value, and Array.Find then gives the enum's zero value,
    /// NONE.
    /// </summary>
    public static AdType GetTypeWithName(string? name) => Array.Find(Enum.GetValues<AdType>(), type => GetAdName(type) == name);
}
