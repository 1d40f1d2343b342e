namespace RackRoyal.Engine.Timing;

/// <summary>Ends an awaited wait whose scene object was destroyed; it is never logged as an error.</summary>
public sealed class OwnerGoneException() : OperationCanceledException("The object that this wait belonged to has been destroyed.");
