namespace RackRoyal.Engine.Storage;

/// <summary>A folder cannot be opened: a write that was cut short cannot be finished, because a file of it is refused.</summary>
public sealed class FileHeldException(string name, Exception? inner = null)
    : IOException($"'{name}' is held by another program.", inner)
{
    /// <summary>The refused file, relative to the folder.</summary>
    public string Name { get; } = name;
}
