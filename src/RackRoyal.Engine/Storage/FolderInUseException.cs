namespace RackRoyal.Engine.Storage;

/// <summary>Another copy of the game holds the data folder.</summary>
public sealed class FolderInUseException(string folder) : IOException($"The data in '{folder}' is in use by another copy of the game.")
{
    public string Folder { get; } = folder;
}
