namespace VexuSDK;

public sealed partial class AdMgr
{
    readonly Dictionary<AdType, VexuAdDelegate?> _listeners = [];

    /// <summary>The advertisements asked to show and not yet ended, each with what waits for its end.</summary>
    readonly List<(AdType Type, string PlaceId, TaskCompletionSource Ended)> _showing = [];

    public static IReadOnlyDictionary<AdType, VexuAdDelegate?> ON_AD_CALL_BACK_DICT => INSTANCE._listeners;

    public static void AddListener(AdType type, VexuAdDelegate listener) => INSTANCE._listeners[type] = ListenersOf(type) + listener;

    /// <summary>Takes back the last registration of <paramref name="listener"/>.</summary>
    public static void RemoveListener(AdType type, VexuAdDelegate listener)
    {
        if (ListenersOf(type) is { } listeners)
            INSTANCE._listeners[type] = listeners - listener;
    }

    public static void ClearListener(AdType type) => INSTANCE._listeners.Remove(type);

    public static void OnAdEvent(string adName, string eventName, string placeId, string extra) =>
        OnAdEvent(AdTypeHelper.GetTypeWithName(adName), eventName, placeId, extra);

    public static void OnAdEvent(string adName, AdEventType eventType, string placeId, string extra) =>
        OnAdEvent(AdTypeHelper.GetTypeWithName(adName), eventType, placeId, extra);

    public static void OnAdEvent(AdType type, string eventName, string placeId, string extra) =>
        OnAdEvent(type, AdEventTypeHelper.GetEventTypeWithName(eventName), placeId, extra);

    /// <summary>Tells the listeners of that kind, then those of every kind.</summary>
    public static void OnAdEvent(AdType type, AdEventType eventType, string placeId, string extra)
    {
        VexuLogger.LogFormat("VexuSDK AdMgr =====> OnAdEvent: {0}//{1}//{2}", type, AdEventTypeHelper.GetEventName(eventType), placeId);
        var callBack = new VexuAdCallBack(type, eventType, placeId, extra);
        ListenersOf(type)?.Invoke(callBack);
        ListenersOf(AdType.NONE)?.Invoke(callBack);
        if (eventType == AdEventType.ON_AD_REWARDED && GameConstant.RED_PACKET_ENABLE)
            DataBase.Common.ResetNoRwAdLevelCount();

        // The listeners have had their say first, so that whoever waits for the end finds the screen as the outcome left it.
        if (eventType is AdEventType.ON_AD_CLOSED or AdEventType.ON_AD_SHOW_FAILED)
        {
            var showing = INSTANCE._showing;
            foreach (var ended in showing.Where(shown => shown.Type == type && shown.PlaceId == placeId).ToList())
            {
                showing.Remove(ended);
                ended.Ended.TrySetResult();
            }
        }
    }

    Task Showing(AdType type, string placeId)
    {
        var ended = new TaskCompletionSource();
        _showing.Add((type, placeId, ended));
        return ended.Task;
    }

    static VexuAdDelegate? ListenersOf(AdType type) => ON_AD_CALL_BACK_DICT.GetValueOrDefault(type);
}
