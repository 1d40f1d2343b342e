namespace RackRoyal.Desktop;

/// <summary>Something about this machine keeps the game from starting; the message is one sentence for the player.</summary>
sealed class CannotStartException(string message) : Exception(message);
