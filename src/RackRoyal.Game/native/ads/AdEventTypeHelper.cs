/*
 * Translates event names to enum values and back, with one switch as the source for both
 * directions. AdMgr uses it to read event names and to log them.
 */
namespace VexuSDK;

/// <summary>Converts between <see cref="AdEventType"/> and the kit's names.</summary>
public static class AdEventTypeHelper
{
    public static string GetEventName(AdEventType type) => type switch
    {
        AdEventType.ON_AD_REWARDED => AdConstants.ON_AD_REWARDED,
        AdEventType.ON_AD_LOADING => AdConstants.ON_AD_LOADING,
        AdEventType.ON_AD_CLOSED => AdConstants.ON_AD_CLOSED,
        AdEventType.ON_AD_SHOWED => AdConstants.ON_AD_SHOWED,
        AdEventType.ON_AD_SHOW_FAILED => AdConstants.ON_AD_SHOW_FAILED,
        AdEventType.ON_AD_CLICKED => AdConstants.ON_AD_CLICKED,
        AdEventType.ON_AD_LOADED => AdConstants.ON_AD_LOADED,
        AdEventType.ON_AD_LOAD_FAILED => AdConstants.ON_AD_LOAD_FAILED,
        AdEventType.ON_AD_IMPRESSION => AdConstants.ON_AD_IMPRESSION,
        AdEventType.ON_AD_CLICK_REQUIRE => AdConstants.ON_AD_CLICK_REQUIRE,
        AdEventType.ON_AD_REVENUE_PAINED => AdConstants.ON_AD_REVENUE_PAINED,
        _ => "",
    };

    /// <summary>
    /// Tries each enum value until its name equals the argument: OnAdClosed gives ON_AD_CLOSED.
    /// Null or an unknown name matches nothing and gives the enum's zero value, not an exception.
    /// </summary>
    public static AdEventType GetEventTypeWithName(string? name) =>
        Array.Find(Enum.GetValues<AdEventType>(), type => GetEventName(type) == name);

    /// <summary>
    /// One rewarded showing can make this true twice, on the reward and on the close; AdMgr ends
    /// its own wait only on closed or show-failed.
    /// </summary>
    extension(AdEventType adEvent)
    {
        /// <summary>Whether the event tells how a showing has turned out.</summary>
        public bool EndsShowing => adEvent is AdEventType.ON_AD_REWARDED or AdEventType.ON_AD_SHOW_FAILED or AdEventType.ON_AD_CLOSED;
    }
}
