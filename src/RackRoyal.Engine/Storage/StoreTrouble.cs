namespace RackRoyal.Engine.Storage;

/// <summary>One file that the store cannot put in place, the error, and since when it has failed.</summary>
public sealed record StoreTrouble(string Name, string Error, DateTimeOffset Since);
