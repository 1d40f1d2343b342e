namespace RackRoyal.Game.Flow;

/// <summary>Times one step of the start-up from its own creation, and reports it to analytics.</summary>
sealed class LaunchStep
{
    readonly double _start = Clock.Time;

    public Dictionary<string, object> Payload(string message, bool succeeded = true) =>
        new() { ["state"] = succeeded, ["launcherTime"] = (float)(Clock.Time - _start), ["msg"] = message };

    public void Report(string eventName, string message, bool succeeded = true) =>
        EventMgr.INSTANCE.LogEvent(eventName, Payload(message, succeeded));
}
