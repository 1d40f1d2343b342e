namespace RackRoyal.Engine.Hosting;

/// <summary>The running application's log.</summary>
public static class AppLog
{
    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs an error with its stack.</summary>
    public static void Error(Exception error) => Write(LogLevel.Error, error.ToString());

    /// <summary>Runs a callback so that its failure is logged and does not cost its neighbours their turn.</summary>
    public static void Guard(Action? callback) => Guard(static callback => callback?.Invoke(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (OwnerGoneException)
        {
            // The work belonged to an object that has been destroyed; ending here is its normal end.
        }
        catch (Exception error)
        {
            Error(error);
        }
    }

    static void Write(LogLevel level, string text) => App.Current.Host.Write(new LogEntry(level, text));
}
