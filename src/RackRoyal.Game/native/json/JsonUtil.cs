namespace VexuSDK;

/// <summary>JSON for the native calls. A failure is logged, and reaches only a caller who asks for it.</summary>
public static class JsonUtil
{
    public static IJsonConvert JSON_CONVERT => FullJsonUtil.INSTANCE;

    public static T? ToObject<T>(string? content, bool throwable = false) => Parse<T>(content, throwable, secret: false);

    /// <summary>As <see cref="ToObject"/>, for a text of which nothing may reach the log.</summary>
    public static T? ToSecretObject<T>(string? content) => Parse<T>(content, throwable: false, secret: true);

    public static string ToString<T>(T? obj)
    {
        try
        {
            return obj is null ? "" : JSON_CONVERT.ToString(obj);
        }
        catch (Exception error)
        {
            VexuLogger.LogErrorFormat("JsonUtil ToString Error = {0}", error);
            return "";
        }
    }

    static T? Parse<T>(string? content, bool throwable, bool secret)
    {
        try
        {
            return string.IsNullOrEmpty(content) ? default : JSON_CONVERT.ToObject<T>(content);
        }
        catch (Exception error)
        {
            // The reader's own message quotes the text it stumbled on.
            var (reason, shown) = secret ? (error.GetType().Name, VexuLogger.Withheld) : (error.Message, content);
            VexuLogger.LogErrorFormat("JsonUtil ToObject Fail, error:{0}, content:[{1}]", reason, shown);
            if (throwable)
                throw;
            return default;
        }
    }
}
