namespace RackRoyal.Engine.Storage;

/// <summary>One file that the store cannot put in place, the error, and since when it has failed.</summary>
/// <param name="Name">The file's name in the data folder.</param>
public sealed record StoreTrouble(string Name, string Error, DateTimeOffset Since);
