namespace RackRoyal.Engine.Hosting;

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text)
{
    public override string ToString() => $"{Level}: {Text}";
}
