namespace CueSolo.NativeCore;

/// <summary>The game's analytics: builds events from the state of the game, and keeps the user's properties up to date.</summary>
public sealed partial class EventManager
{
    public static EventManager INSTANCE => App.State<EventManager>();

    static EventMgr Sink => EventMgr.INSTANCE;

    public void LogViewOpen(ViewId viewId, float loadTime) => Send(
        EventPlace.vexu_window_open,
        new() { ["viewId"] = ViewHelper.GetViewName(viewId), ["loadTime"] = loadTime });

    public void LogViewClose(ViewId viewId, float stayTime) =>
        Send(EventPlace.vexu_window_close, new() { ["viewId"] = ViewHelper.GetViewName(viewId), ["stayTime"] = stayTime });

    public void LogButtonClick(string buttonName, ViewId viewId, string extra = "") => Send(
        EventPlace.vexu_button_click,
        new() { ["viewId"] = ViewHelper.GetViewName(viewId), ["buttonName"] = buttonName, ["extra"] = extra });

    public void LogOpenChestEvent(int chestType, MapInfo mapInfo) =>
        Send(EventPlace.vexu_chest_open, new() { ["levelId"] = mapInfo.index, ["levelType"] = mapInfo.type, ["chestType"] = chestType });

    /// <summary>Sends the caller's entries, followed by the player's totals.</summary>
    public void LogBaseEvent(string eventName, Dictionary<string, object>? payload = null) => Send(eventName, new(payload ?? []));

    public void LogAdEvent(AdType adType, AdEventType eventType, string placeId) => Send(EventPlace.vexu_ad_event, new()
    {
        ["adType"] = AdTypeHelper.GetAdName(adType),
        ["eventType"] = AdEventTypeHelper.GetEventName(eventType),
        ["adPlaceId"] = placeId,
    });

    static void Send(string eventName, Dictionary<string, object> payload) => Sink.LogEvent(eventName, payload);
}
