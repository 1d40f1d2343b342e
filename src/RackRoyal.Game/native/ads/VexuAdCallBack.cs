namespace VexuSDK;

/// <summary>One event of one advertisement, as its listeners get it.</summary>
public sealed class VexuAdCallBack(AdType type, AdEventType eventType, string adPlaceId, string? extra = "")
{
    public AdType type { get; } = type;

    public AdEventType eventType { get; } = eventType;

    public string adPlaceId { get; } = adPlaceId;

    /// <summary>Why a load failed, if the kit said.</summary>
    public VexuAdLoadFailedMsg? msg { get; } =
        eventType == AdEventType.ON_AD_LOAD_FAILED ? JsonUtil.ToObject<VexuAdLoadFailedMsg>(extra) : null;

    /// <summary>What a showing earned, if the kit said.</summary>
    public VexuAdRevenuePainedMsg? revenueMsg { get; } =
        eventType == AdEventType.ON_AD_REVENUE_PAINED ? JsonUtil.ToObject<VexuAdRevenuePainedMsg>(extra) : null;
}
