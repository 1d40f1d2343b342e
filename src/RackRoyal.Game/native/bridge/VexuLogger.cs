using System.Globalization;

namespace VexuSDK;

/// <summary>The kit layer's lines in the log.</summary>
public static class VexuLogger
{
    /// <summary>Stands in the log where a secret would have.</summary>
    internal const string Withheld = "(withheld)";

    public static bool logEnable => NativeConfig.LOG_ENABLE;

    public static void Log(string text) => Write(AppLog.Info, text);

    public static void LogFormat(string format, params object?[] args) => Log(Fill(format, args));

    public static void LogWarning(string text) => Write(AppLog.Warning, text);

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(Fill(format, args));

    public static void LogError(string text) => Write(AppLog.Error, text);

    public static void LogErrorFormat(string format, params object?[] args) => LogError(Fill(format, args));

    static string Fill(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    static void Write(Action<string> level, string text)
    {
        if (logEnable)
            level(text);
    }
}
