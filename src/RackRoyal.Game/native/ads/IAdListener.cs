namespace VexuSDK;

/// <summary>Follows the advertisement of one placement, with an operation for each event.</summary>
public interface IAdListener : IDisposable
{
    void OnAdLoadFailed(string placeId);

    void OnAdLoading(string placeId);

    void OnAdLoadSuccess(string placeId);

    void OnAdShowed(string placeId);

    void OnAdShowFailed(string placeId);

    void OnAdClicked(string placeId);

    void OnAdClosed(string placeId);

    void OnAdRewarded(string placeId);

    string GetAdName();

    AdType GetAdType();

    bool CheckInUse();
}
