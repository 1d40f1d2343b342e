namespace RackRoyal.Game.Data;

/// <summary>A save file that is there but may not be read: the start stops, since the player's progress may be in it.</summary>
public sealed class UnreadableSaveException(string path, Exception error)
    : Exception($"RackRoyal cannot read your saved progress in '{path}': {Why(error)}. {Remedy(error)}", error)
{
    static string Why(Exception error) => error is UnauthorizedAccessException ? "permission denied" : error.Message.TrimEnd('.');

    static string Remedy(Exception error) => error is UnauthorizedAccessException
        ? "Let your account read and write that file (make it yours, or give it the permission), then start RackRoyal again."
        : "Once the file can be read, start RackRoyal again.";
}
