/*
 * Writes each analytics call as a line of text to the log, under a common lead. Payloads are first
 * turned into JSON by Describe, which cannot stop the caller with an exception. Nearly all lines
 * go through Write, which formats them the same way in every culture.
 */
namespace VexuSDK;

/// <summary>Analytics that go to the log and nowhere else.</summary>
public sealed class EditorEventMgr : IEventMgr
{
    const string Lead = "VexuSDK EditorEventMgr ===> ";

    public void Init() => Write($"Init");

    public void LogEvent(string eventName, Dictionary<string, object>? payload = null) => LogEvent(eventName, Describe(payload ?? []));

    public void LogEvent(string eventName, string json) => Write($"LogEvent: eventName = {eventName}, msg = {json}");

    public void SetSuperProperties(string json) => Write($"SetEventUserProperty: jsonStr = {json}");

    public void Login(string userId) => Write($"Login: userId = {userId}");

    public void Logout() => Write($"Logout");

    public void Identify(string userId) => Write($"Identify: userId = {userId}");

    public void user_set(string key, object value) => Write($"user_set: key = {key},value = {value}");

    public void user_setOnce(string key, object value) => Write($"user_setOnce: key = {key},value = {value}");

    public void user_add(string key, float value) => Write($"user_add: key = {key},value = {value}");

    public void user_append(string key, object value) => Write($"user_append: key = {key},value = {value}");

    /// <summary>
    /// Names just the first key; with no keys the line ends after the equals sign.
    /// </summary>
    public void user_unset(params string[] keys) => Write($"user_unset: key = {keys.FirstOrDefault()}");

    /// <summary>
    /// Goes round Write in order to log at warning level.
    /// </summary>
    public void user_delete() => VexuLogger.LogWarning(Lead + "user_delete!!!!!!!");

    static string Describe(Dictionary<string, object> payload)
    {
        // A payload that cannot be serialized yields the error's text in place of the JSON, so the
        // event's line is still written.
        try
        {
            return JsonUtil.JSON_CONVERT.ToString(payload);
        }
        catch (Exception error)
        {
            return $"SerializeObject To paramStr Error : {error}";
        }
    }

    /// <summary>
    /// Takes a FormattableString so that numbers are formatted here, with a point in 1.5 whatever
    /// the device's language. This is why even lines without values are written as interpolated
    /// strings: a plain string would not compile.
    /// </summary>
    static void Write(FormattableString line) => VexuLogger.Log(Lead + FormattableString.Invariant(line));
}
