namespace VexuSDK;

/// <summary>Takes analytics events, and keeps the properties of the user they are about.</summary>
public interface IEventMgr
{
    void Init();

    /// <summary>Sends an event whose members keep the order in which their keys were added.</summary>
    void LogEvent(string eventName, Dictionary<string, object>? payload = null);

    void LogEvent(string eventName, string json);

    void SetSuperProperties(string json);

    void Login(string userId);

    void Logout();

    void Identify(string userId);

    void user_set(string key, object value);

    void user_setOnce(string key, object value);

    void user_add(string key, float value);

    void user_append(string key, object value);

    void user_unset(params string[] keys);

    void user_delete();
}
