/*
 * Passes each analytics call to the native side as a call by name on NativeHandle.Events. Event
 * payloads and most property values cross as JSON text, while user_add and user_unset hand over
 * their arguments directly.
 */
namespace VexuSDK;

/// <summary>The analytics of the native kit.</summary>
public sealed class AndroidEventMgr : IEventMgr
{
    static NativeHandle Events => NativeHandle.Events;

    public void Init() => Events.Call("Init");

    /// <summary>
    /// A null payload becomes an empty dictionary, so the native side gets an empty JSON object and
    /// not null.
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, object>? payload = null) =>
        LogEvent(eventName, JsonUtil.ToString(payload ?? []));

    public void LogEvent(string eventName, string json) => Events.Call("LogEvent", eventName, json);

    /// <summary>
    /// The native method goes by another name than this one.
    /// </summary>
    public void SetSuperProperties(string json) => Events.Call("SetEventUserProperty", json);

    public void Login(string userId) => Events.Call("Login", userId);

    public void Logout() => Events.Call("Logout");

    public void Identify(string userId) => Events.Call("Identify", userId);

    public void user_set(string key, object value) => Events.Call("user_set", Member(key, value));

    public void user_setOnce(string key, object value) => Events.Call("user_setOnce", Member(key, value));

    public void user_add(string key, float value) => Events.Call("user_add", key, value);

    public void user_append(string key, object value) => Events.Call("user_append", Member(key, value));

    public void user_unset(params string[] keys) => Events.Call("user_unset", [.. keys]);

    public void user_delete() => Events.Call("user_delete");

    /// <summary>
    /// Wraps one property as a JSON object with a single member, so key "level" with value 5
    /// becomes {"level":5}.
    /// </summary>
    static string Member(string key, object value) => JsonUtil.ToString(new Dictionary<string, object> { [key] = value });
}
