/*
 * Turns what happens on screen, such as views, buttons, advertisements and chests, into named
 * events with a dictionary of details, and sends them through Sink. LogBaseEvent is the route for
 * events that should also carry the player's coins, stars and crowns. Callers reach the one shared
 * object through INSTANCE.
 */
namespace CueSolo.NativeCore;

/// <summary>The game's analytics: builds events from the state of the game, and keeps the user's properties up to date.</summary>
public sealed partial class EventManager
{
    public static EventManager INSTANCE => App.State<EventManager>();

    /// <summary>
    /// Looked up at each use and not stored, so it follows whatever App.State returns at the time.
    /// </summary>
    static EventMgr Sink => EventMgr.INSTANCE;

    public void LogViewOpen(ViewId viewId, float loadTime)
    {
        Dictionary<string, object> payload = new() { ["viewId"] = ViewHelper.GetViewName(viewId), ["loadTime"] = loadTime };
        // The frame rate is added for these three views alone; other events lack the key.
        if (viewId is ViewId.RwLevelStartPopView or ViewId.LevelStartPopViewV2 or ViewId.BossLevelStartPopViewV2)
            payload.Add("fps", FPSGUI.GetAveFps());
        Sink.LogEvent(EventPlace.vexu_window_open, payload);
    }

    public void LogViewClose(ViewId viewId, float stayTime) => Sink.LogEvent(EventPlace.vexu_window_close, payload: new()
    {
        ["viewId"] = ViewHelper.GetViewName(viewId),
        ["stayTime"] = stayTime,
    });

    public void LogButtonClick(string buttonName, ViewId viewId, string extra = "")
    {
        Dictionary<string, object> payload = new()
        {
            ["viewId"] = ViewHelper.GetViewName(viewId),
            ["buttonName"] = buttonName,
            ["extra"] = extra,
        };
        // The comparison is with the constant's text, "map_level_item", so callers must pass the
        // constant and not its name.
        if (viewId == ViewId.HomeView && buttonName == ButtonPlace.map_item_button)
            payload.Add("fps", FPSGUI.GetAveFps());
        Sink.LogEvent(EventPlace.vexu_button_click, payload);
    }

    public void LogAdEvent(AdType adType, AdEventType eventType, string placeId) => Sink.LogEvent(EventPlace.vexu_ad_event, payload: new()
    {
        ["adType"] = AdTypeHelper.GetAdName(adType),
        ["eventType"] = AdEventTypeHelper.GetEventName(eventType),
        ["adPlaceId"] = placeId,
    });

    public void LogOpenChestEvent(ChestType chestType, MapInfo mapInfo) => Sink.LogEvent(EventPlace.vexu_chest_open, payload: new()
    {
        ["levelId"] = mapInfo.index,
        ["levelType"] = mapInfo.type,
        ["chestType"] = chestType,
    });

    /// <summary>Sends the caller's entries followed by the player's totals, once those have loaded.</summary>
    public void LogBaseEvent(string eventName, Dictionary<string, object>? payload = null)
    {
        // A copy, so that the totals do not end up in the caller's dictionary, which could then
        // not be sent twice: Add would throw on the repeated keys.
        payload = new(payload ?? []);
        // Before the data has loaded the event still goes out, just without the three totals.
        if (DataBase.hadLoad)
        {
            payload.Add("totalCoin", DataBase.Item.GetCoinCount());
            payload.Add("totalStar", DataBase.User.Stars);
            payload.Add("totalCrown", DataBase.User.Crowns);
        }

        Sink.LogEvent(eventName, payload);
    }
}
