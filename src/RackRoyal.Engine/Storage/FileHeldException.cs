namespace RackRoyal.Engine.Storage;

/// <summary>A write that a stop cut short cannot be finished, because another program will not let go of one of its files.</summary>
public sealed class FileHeldException(string name, Exception error)
    : IOException($"'{name}' is held by another program: {error.Message}", error)
{
    /// <summary>The file's name in the folder.</summary>
    public string Name { get; } = name;
}
