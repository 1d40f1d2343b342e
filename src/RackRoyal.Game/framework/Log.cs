using System.Globalization;

namespace RackRoyal.Game.Native;

/// <summary>The debug logger of the game and of the socket library.</summary>
public static partial class Log
{
    /// <summary>Whether <see cref="Info(string)"/> and the message lines are written.</summary>
    public static bool enable
    {
        get => Own.Enable;
        set => Own.Enable = value;
    }

    /// <summary>Whether keep-alive messages are left out of the sent and received lines.</summary>
    public static bool disableKAliveMsg
    {
        get => Own.DisableKeepAlive;
        set => Own.DisableKeepAlive = value;
    }

    static State Own => App.State<State>();

    public static void Trace(string msg) => AppLog.Info(msg);

    public static void Trace(string message, params object?[] args) => Trace(Format(message, args));

    public static void Debug(string msg) => AppLog.Info(msg);

    public static void Debug(string message, params object?[] args) => Debug(Format(message, args));

    public static void Info(string msg)
    {
        if (enable)
            AppLog.Info(msg);
    }

    public static void Info(string message, params object?[] args) => Info(Format(message, args));

    public static void Warning(string msg) => AppLog.Warning(msg);

    public static void Warning(string message, params object?[] args) => Warning(Format(message, args));

    public static void Error(string msg) => AppLog.Error(msg);

    public static void Error(string message, params object?[] args) => Error(Format(message, args));

    public static void Error(Exception e) => AppLog.Error(e);

    /// <summary>The fatal level is silent.</summary>
    public static void Fatal(string message, params object?[] args)
    {
    }

    static string Format(string message, object?[] args) => string.Format(CultureInfo.InvariantCulture, message, args);

    sealed class State
    {
        public bool Enable = true;
        public bool DisableKeepAlive = true;
    }
}
