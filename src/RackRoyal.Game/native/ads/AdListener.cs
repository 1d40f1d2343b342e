/*
 * Turns the callbacks of IAdListener into AdEventType values and hands each, with the listener
 * itself, to onAdResult. Nothing is queued: an event raised while onAdResult is null is dropped.
 */
namespace VexuSDK;

/// <summary>Funnels the events of one placement into a single action.</summary>
public sealed class AdListener(string adName, string place) : IAdListener
{
    public readonly string adName = adName;
    public readonly AdType adType = AdTypeHelper.GetTypeWithName(adName);
    public readonly string placeId = place;
    public Action<IAdListener, AdEventType>? onAdResult;
    public bool listenerInUse = true;

    /// <summary>
    /// Goes through the kit's name and back: REWARD becomes rewardAd, from which adType is found
    /// again as REWARD.
    /// </summary>
    public AdListener(AdType adType, string place)
        : this(AdTypeHelper.GetAdName(adType), place)
    {
    }

    public void OnAdLoadFailed(string placeId) => Raise(AdEventType.ON_AD_LOAD_FAILED);

    public void OnAdLoading(string placeId) => Raise(AdEventType.ON_AD_LOADING);

    public void OnAdLoadSuccess(string placeId) => Raise(AdEventType.ON_AD_LOADED);

    public void OnAdShowed(string placeId) => Raise(AdEventType.ON_AD_SHOWED);

    public void OnAdShowFailed(string placeId) => Raise(AdEventType.ON_AD_SHOW_FAILED);

    public void OnAdClicked(string placeId) => Raise(AdEventType.ON_AD_CLICKED);

    public void OnAdClosed(string placeId) => Raise(AdEventType.ON_AD_CLOSED);

    public void OnAdRewarded(string placeId) => Raise(AdEventType.ON_AD_REWARDED);

    public string GetAdName() => adName;

    public AdType GetAdType() => adType;

    public bool CheckInUse() => listenerInUse;

    public void Dispose() => listenerInUse = false;

    /// <summary>
    /// The placement passed to a callback is not forwarded; a handler gets only this listener and
    /// the event.
    /// </summary>
    void Raise(AdEventType eventType) => onAdResult?.Invoke(this, eventType);
}
