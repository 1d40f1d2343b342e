/*
 * Gives the game one shared entry to analytics and forwards each call unchanged to the Android
 * backend. The backend deals with a null payload.
 */
namespace VexuSDK;

/// <summary>The door to the native side's analytics.</summary>
public sealed class EventMgr : IEventMgr
{
    /// <summary>
    /// The concrete type is fixed here; the rest of the class sees it only as an IEventMgr, so
    /// another backend needs a change to this line alone.
    /// </summary>
    readonly AndroidEventMgr _backend = new();

    public static EventMgr INSTANCE => App.State<EventMgr>();

    /// <summary>
    /// Goes through INSTANCE, so the forwarding methods use the shared object's backend even when
    /// called on another EventMgr.
    /// </summary>
    public static IEventMgr EVENT_MGR => INSTANCE._backend;

    public void Init() => EVENT_MGR.Init();

    public void LogEvent(string eventName, Dictionary<string, object>? payload = null) => EVENT_MGR.LogEvent(eventName, payload);

    public void LogEvent(string eventName, string json) => EVENT_MGR.LogEvent(eventName, json);

    public void SetSuperProperties(string json) => EVENT_MGR.SetSuperProperties(json);

    public void Login(string userId) => EVENT_MGR.Login(userId);

    public void Logout() => EVENT_MGR.Logout();

    public void Identify(string userId) => EVENT_MGR.Identify(userId);

    public void user_set(string key, object value) => EVENT_MGR.user_set(key, value);

    public void user_setOnce(string key, object value) => EVENT_MGR.user_setOnce(key, value);

    public void user_add(string key, float value) => EVENT_MGR.user_add(key, value);

    public void user_append(string key, object value) => EVENT_MGR.user_append(key, value);

    public void user_unset(params string[] keys) => EVENT_MGR.user_unset(keys);

    public void user_delete() => EVENT_MGR.user_delete();
}
